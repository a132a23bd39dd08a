using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Services;

/// <summary>
/// The options page: each row shows an option and changes it when pressed (a switch flips, the notation goes
/// to the next one), the volumes go down and up a step with their "-" and "+". A change applies and is kept at
/// once. The page follows changes made elsewhere (the mute key, the full screen keys) while it is shown.
/// </summary>
public sealed class OptionsPanel : Behaviour
{
    public const string SuffixesText = "Numbers: 1.23aa";
    public const string ScientificText = "Numbers: 1.23e45";
    public const string EngineeringText = "Numbers: 123e42";

    private readonly Text[] labels = new Text[OptionsPanelArt.RowNames.Length];
    private GameManager? gameManager;
    private int shownRevision = -1;

    public override void Start() => Wire();

    /// <summary>
    /// Finds the rows and gives them their presses; the board is hidden from the start, so this runs when the
    /// settings panel starts, before the board first shows.
    /// </summary>
    public void Wire()
    {
        if (gameManager is not null)
        {
            return;
        }
        gameManager = Node.Scene.Find("GameManager")!.GetRequiredComponent<GameManager>();
        for (int row = 0; row < labels.Length; row++)
        {
            var node = Node.RequireChild(OptionsPanelArt.RowNames[row]);
            labels[row] = node.RequireChild("Text").GetRequiredComponent<Text>();
            int index = row;
            node.GetRequiredComponent<Button>().OnPress = () => Press(() => Change(index, +1));
            if (OptionsPanelArt.IsVolumeRow(row))
            {
                Node.RequireChild(OptionsPanelArt.RowNames[row] + "Down").GetRequiredComponent<Button>().OnPress = () => Press(() => Change(index, -1));
                Node.RequireChild(OptionsPanelArt.RowNames[row] + "Up").GetRequiredComponent<Button>().OnPress = () => Press(() => Change(index, +1));
            }
        }
        Node.RequireChild(OptionsPanelArt.BackButtonName).GetRequiredComponent<Button>().OnPress = () => Press(Hide);
        Node.Parent!.RequireChild(OptionsPanelArt.OpenButtonName).GetRequiredComponent<Button>().OnPress = () => Press(Show);
    }

    public override void Update(float deltaTime)
    {
        if (shownRevision != gameManager!.optionsRevision)
        {
            ShowOptions();
        }
    }

    public bool IsShown => Node.ActiveSelf;

    public void Show()
    {
        ShowOptions();
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);

    /// <summary>The row's text for the options as they stand.</summary>
    public static string Describe(int row, GameOptions options) => OptionsPanelArt.RowNames[row] switch
    {
        "NotationRow" => options.Notation switch
        {
            NumberNotation.Scientific => ScientificText,
            NumberNotation.Engineering => EngineeringText,
            _ => SuffixesText,
        },
        "ReducedMotionRow" => "Reduced motion: " + OnOff(options.ReducedMotion),
        "FullScreenRow" => "Full screen (F11): " + OnOff(options.FullScreen),
        "EffectsVolumeRow" => "Effects volume: " + options.EffectsVolume,
        "MusicVolumeRow" => "Music volume: " + options.MusicVolume,
        "MusicRow" => "Music: " + OnOff(options.MusicOn),
        "MuteRow" => "Mute all (M): " + OnOff(options.Muted),
        _ => "Sound in background: " + OnOff(options.SoundWhenUnfocused),
    };

    /// <summary>What a press on a row (+1), or on a volume's "-" (-1) and "+" (+1), does to the options.</summary>
    public static void Apply(int row, int step, GameOptions o)
    {
        switch (OptionsPanelArt.RowNames[row])
        {
            case "NotationRow":
                o.Notation = (NumberNotation)(((int)o.Notation + 1) % Enum.GetValues<NumberNotation>().Length);
                break;
            case "ReducedMotionRow":
                o.ReducedMotion = !o.ReducedMotion;
                break;
            case "FullScreenRow":
                o.FullScreen = !o.FullScreen;
                break;
            case "EffectsVolumeRow":
                o.EffectsVolume = Math.Clamp(o.EffectsVolume + step, 0, GameOptions.VolumeSteps);
                break;
            case "MusicVolumeRow":
                o.MusicVolume = Math.Clamp(o.MusicVolume + step, 0, GameOptions.VolumeSteps);
                break;
            case "MusicRow":
                o.MusicOn = !o.MusicOn;
                break;
            case "MuteRow":
                o.Muted = !o.Muted;
                break;
            default:
                o.SoundWhenUnfocused = !o.SoundWhenUnfocused;
                break;
        }
    }

    private void Press(Action action)
    {
        gameManager!.ButtonVibration();
        action();
    }

    private void Change(int row, int step) => gameManager!.ChangeOptions(o => Apply(row, step, o));

    private void ShowOptions()
    {
        shownRevision = gameManager!.optionsRevision;
        for (int row = 0; row < labels.Length; row++)
        {
            labels[row].SetText(Describe(row, gameManager.options));
        }
    }

    private static string OnOff(bool on) => on ? "On" : "Off";
}
