using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>
/// The notice across the top of the screen while saving fails: the game plays on, so the player must
/// learn that nothing is being kept, and why. The next save that is written takes it away.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>Above the world and every menu; only the loading screen covers it.</summary>
    public const int saveFailedNoticeOrder = 490;

    private const float saveFailedNoticeTextScale = 0.0075f;
    private const float saveFailedNoticeHeight = 1.1f;

    /// <summary>Why the last save could not be written; null once a save was written.</summary>
    public string? saveFailure;

    public SceneNode? saveFailedNotice;
    public Text? saveFailedNoticeText;

    private void ShowSaveFailure(string? failure)
    {
        saveFailure = failure;
        if (saveFailedNotice is null)
        {
            return;
        }
        if (failure is not null)
        {
            saveFailedNoticeText!.SetText($"Progress cannot be saved: {failure}. The game keeps trying.");
        }
        saveFailedNotice.SetActive(failure is not null);
    }

    /// <summary>Under the counters at the top of the screen, across nearly its whole width.</summary>
    private void BuildSaveFailedNotice()
    {
        float y = topRightSafeCorner.Y - topMenuBarSpriteSize.Y - saveFailedNoticeHeight * 0.6f;
        (saveFailedNotice, saveFailedNoticeText) = BuildNoticeBand("SaveFailedNotice", "SaveFailedText", y, saveFailedNoticeHeight, saveFailedNoticeOrder, saveFailedNoticeTextScale);
        ShowSaveFailure(saveFailure);
    }

    /// <summary>A band across nearly the whole width of the screen, above the world and the menus, with its text.</summary>
    private (SceneNode Band, Text Message) BuildNoticeBand(string name, string textName, float y, float height, int order, float textScale)
    {
        var band = scene.CreateNode(name, worldCanvas);
        float width = worldSpaceWidth * 0.94f;
        band.LocalPosition = new Vector3(0f, y, 0f);
        band.AddComponent(new Image(ArtKeys.Shade, new Vector2(width, height))
        {
            Color = new Rgba(255, 255, 255, 220),
            SortingOrder = order,
        });
        var message = TextTemplate.Create(scene, band, textName, "", textScale, order + 1);
        message.BoxSize = new Vector2(width * 0.94f / textScale, 0f);
        return (band, message);
    }
}
