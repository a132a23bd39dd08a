/*
 * Builds the rating panel's nodes and leaves its behaviour to StoreRatingManager, which is
 * attached last. Build makes two question groups through BuildQuestion, and AddAnswer gives each
 * one its two buttons. Node names are the link between the two classes, since the manager finds
 * groups and buttons by them.
 */
using System.Numerics;
using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Services;

/// <summary>
/// The rating panel: two questions, each in its own group with a no and a yes button. The first asks
/// whether the player likes the game; the second, shown only after a yes, asks for five stars.
/// </summary>
public static class StoreRatingMenuArt
{
    public const int PanelOrder = 90;
    public static readonly Vector2 PanelSize = new(12f, 9.4f);

    public static void Build(SceneNode menu)
    {
        menu.AddComponent(new Sprite(ArtKeys.MenuPanel, PanelSize) { SortingOrder = PanelOrder });
        PanelArt.AddText(menu, "MenuTitle", "Rate Wheelwatt", new Vector3(0f, 3.55f, 0f), 0.03f, 330f, PanelOrder + 2).Color = new Rgba(212, 137, 76);
        BuildQuestion(menu, "LikeContainer", ServiceArtKeys.BigHeart, new Vector2(2.2f, 1.8f), "Are you enjoying Wheelwatt?",
            ("LikeNoButton", "Not really"), ("LikeYesButton", "Yes!"));
        // Hidden from the start, so only the first question shows until StoreRatingManager
        // switches groups after a yes.
        BuildQuestion(menu, "FiveStarContainer", ServiceArtKeys.FiveStars, new Vector2(6f, 1.3f), "Great! Would you rate it five stars?",
            ("FiveStarNoButton", "No, thanks"), ("FiveStarYesButton", "Rate it")).SetActive(false);
        menu.AddComponent(new StoreRatingManager());
    }

    private static SceneNode BuildQuestion(SceneNode menu, string name, string picture, Vector2 pictureSize, string question, (string Name, string Caption) no, (string Name, string Caption) yes)
    {
        var group = PanelArt.Place(menu, name, Vector3.Zero);
        PanelArt.AddSprite(group, "Picture", picture, pictureSize, new Vector3(0f, 1.5f, 0f), PanelOrder + 4);
        PanelArt.AddText(group, "Question", question, new Vector3(0f, -0.45f, 0f), 0.024f, 400f, PanelOrder + 4);
        AddAnswer(group, no.Name, ServiceArtKeys.AnswerNo, no.Caption, -2.55f);
        AddAnswer(group, yes.Name, ServiceArtKeys.AnswerYes, yes.Caption, 2.55f);
        return group;
    }

    private static void AddAnswer(SceneNode group, string name, string key, string caption, float x)
    {
        // Buttons 4.6 wide centred at -2.55 and 2.55 leave a gap of 0.5 between them.
        var button = PanelArt.AddButton(group, name, key, new Vector2(4.6f, 1.6f), new Vector3(x, -2.9f, 0f), PanelOrder + 6, caption);
        // The answer type is still empty here; StoreRatingManager.Start fills it in by button
        // name. RateGameButton looks for the manager two parents up, so a group must stay directly
        // under the menu.
        button.Node.AddComponent(new RateGameButton());
    }
}
