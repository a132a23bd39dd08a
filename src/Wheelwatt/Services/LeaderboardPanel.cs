using System.Globalization;
using System.Text;
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Services;

/// <summary>
/// The board the leaderboard entry shows over the settings rows: the total of upgrades just submitted and
/// the player's best totals, kept by the leaderboard service. "Back" returns to the settings.
/// </summary>
public sealed class LeaderboardPanel : PressBehaviour
{
    private Text text = null!;

    protected override void FindTargets() => text = Node.RequireChild("LeaderboardText").GetRequiredComponent<Text>();

    /// <summary>"Back" returns to the settings.</summary>
    protected override Button PressedButton => Node.RequireChild("LeaderboardBackButton").GetRequiredComponent<Button>();

    public bool IsShown => Node.ActiveSelf;

    public void Show(int submittedScore, IReadOnlyList<long> bestScores)
    {
        text ??= Node.RequireChild("LeaderboardText").GetRequiredComponent<Text>();
        text.SetText(Describe(submittedScore, bestScores));
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>The board's text: the submitted total, then the best totals, ranked, the submitted one marked.</summary>
    public static string Describe(int submittedScore, IReadOnlyList<long> bestScores)
    {
        var board = new StringBuilder();
        board.Append("<color=#9f583c>Total upgrades: ").Append(submittedScore.ToString(CultureInfo.InvariantCulture)).Append("</color>\n\n");
        board.Append("<color=#d4894c>Your best</color>");
        for (int rank = 0; rank < bestScores.Count; rank++)
        {
            string score = bestScores[rank].ToString(CultureInfo.InvariantCulture);
            board.Append('\n').Append(rank + 1).Append(".   ");
            board.Append(bestScores[rank] == submittedScore ? "<color=#5faf31>" + score + "</color>" : score);
        }
        return board.ToString();
    }

    protected override void OnPressed()
    {
        Game.ButtonVibration();
        Hide();
    }
}
