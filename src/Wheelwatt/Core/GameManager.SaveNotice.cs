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
        var notice = scene.CreateNode("SaveFailedNotice", worldCanvas);
        float width = worldSpaceWidth * 0.94f;
        notice.LocalPosition = new Vector3(0f, topRightSafeCorner.Y - topMenuBarSpriteSize.Y - saveFailedNoticeHeight * 0.6f, 0f);
        notice.AddComponent(new Image(ArtKeys.Shade, new Vector2(width, saveFailedNoticeHeight))
        {
            Color = new Rgba(255, 255, 255, 220),
            SortingOrder = saveFailedNoticeOrder,
        });
        saveFailedNoticeText = TextTemplate.Create(scene, notice, "SaveFailedText", "", saveFailedNoticeTextScale, saveFailedNoticeOrder + 1);
        saveFailedNoticeText.BoxSize = new Vector2(width * 0.94f / saveFailedNoticeTextScale, 0f);
        saveFailedNotice = notice;
        ShowSaveFailure(saveFailure);
    }
}
