namespace Wheelwatt.Platform.Services;

/// <summary>
/// A service that shows something of its own in the game's scene (the desktop's ad break): the host attaches
/// it once the scene stands, and Escape reaches it before the game's menus.
/// </summary>
public interface ISceneService
{
    void Attach(Scene scene);

    /// <summary>Escape was pressed; true when the service used it.</summary>
    bool Escape();
}
