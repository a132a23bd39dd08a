namespace Wheelwatt.Desktop.Art;

/// <summary>When an outfit part is drawn relative to the hamster's own parts.</summary>
public enum OutfitLayer
{
    /// <summary>Behind the whole hamster (capes).</summary>
    Behind,

    /// <summary>Over the body, under the head (clothes, collars).</summary>
    Body,

    /// <summary>On top of the head and ears (hats, helmets).</summary>
    Head,

    /// <summary>Over the face (glasses, patches, masks).</summary>
    Face,

    /// <summary>In front of everything (things held in the paw).</summary>
    Front,
}
