namespace Wheelwatt.Platform;

/// <summary>
/// A component of an object that a <see cref="TemplatePool"/> hands out again. Between being handed out
/// and its first frame the object can already be tapped, so it must be as new at once, not only after
/// its start step: it puts back the state a newly built object has.
/// </summary>
public interface IReusable
{
    void ResetForReuse();
}
