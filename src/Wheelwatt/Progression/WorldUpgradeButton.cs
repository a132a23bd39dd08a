using System.Globalization;
using System.Numerics;
using Wheelwatt.Core;
using Wheelwatt.Platform;

namespace Wheelwatt.Progression;

/// <summary>
/// The parts of one world upgrade button that the per-frame refresh writes. A level or price too long for
/// the face (a four-digit level, a price with a two-letter suffix) is drawn smaller, so it stays on it.
/// </summary>
public sealed class WorldUpgradeButton
{
    private readonly ITextMeasurer measurer;
    private readonly float maxLineWidth;
    private readonly float levelScale;
    private readonly float priceScale;
    private readonly SceneNode node;
    private readonly Button button;
    private readonly Text level;
    private readonly Text price;
    private readonly SceneNode coin;
    private readonly Sprite coinSprite;
    private readonly SceneNode highlight;

    // What the button shows now. Only this class writes the button's parts, so a frame that would show the same
    // writes nothing and leaves the parts' layout as it stands; most frames change at most the pulse's scale.
    private string? shownPrefix;
    private int shownLevel;
    private Face shownFace;
    private double shownPrice;
    private int shownNotation;
    private float shownGap;
    private string? shownWord;
    private bool shownLook;
    private bool shownAffordable;
    private Rgba shownTint;
    private float shownScale;
    private bool scaleSet;
    private bool interactableSet;
    private bool shownInteractable;

    // The floor's next level and its price, so the price is looked up again only when the level or prestige changes.
    private int pricedLevel = -1;
    private int pricedPrestige = -1;
    private double nextPrice;

    private enum Face
    {
        Unknown,
        Price,
        Word,
    }

    public WorldUpgradeButton(SceneNode node, ITextMeasurer measurer)
    {
        this.node = node;
        this.measurer = measurer;
        maxLineWidth = World.UpgradeButtonArt.MaxLineWidth(node.GetRequiredComponent<Sprite>().Size);
        button = node.GetRequiredComponent<Button>();
        level = node.RequireChild("Text").GetRequiredComponent<Text>();
        price = node.RequireChild("PriceText").GetRequiredComponent<Text>();
        coin = node.RequireChild("CoinIcon");
        coinSprite = coin.GetRequiredComponent<Sprite>();
        highlight = node.RequireChild("Highlight");
        // The layout's scales are the largest the texts are drawn at.
        levelScale = level.Node.LocalScale.X;
        priceScale = price.Node.LocalScale.X;
    }

    public Text LevelText => level;

    public Text PriceText => price;

    public SceneNode CoinIcon => coin;

    public SceneNode Highlight => highlight;

    /// <summary>The price of a floor's next hamster level.</summary>
    // Each refresh below is a short test that the JIT can inline, and a write beside it for the frames that need one.
    public double FloorPrice(int floor, int level, int prestige) =>
        level == pricedLevel && prestige == pricedPrestige ? nextPrice : LookUpPrice(floor, level, prestige);

    private double LookUpPrice(int floor, int level, int prestige)
    {
        (pricedLevel, pricedPrestige) = (level, prestige);
        return nextPrice = GameMechanics.GetCostOfNextUpgrade(floor, level, prestige);
    }

    /// <summary>Writes the prefix and the level number without making a string.</summary>
    public void ShowLevel(string prefix, int value)
    {
        if (!ReferenceEquals(prefix, shownPrefix) || value != shownLevel)
        {
            WriteLevel(prefix, value);
        }
    }

    private void WriteLevel(string prefix, int value)
    {
        (shownPrefix, shownLevel) = (prefix, value);
        Span<char> buffer = stackalloc char[24];
        prefix.AsSpan().CopyTo(buffer);
        value.TryFormat(buffer[prefix.Length..], out int digits, default, CultureInfo.InvariantCulture);
        level.SetText(buffer[..(prefix.Length + digits)]);
        FitWidth(level, levelScale, maxLineWidth);
    }

    /// <summary>The price with its coin icon, centred as one group.</summary>
    public void ShowPrice(GameManager game, double amount)
    {
        if (shownFace != Face.Price || !shownPrice.Equals(amount) || shownNotation != (int)game.numberNotation
            || !shownGap.Equals(game.gapBetweenTextAndIcon))
        {
            WritePrice(game, amount);
        }
    }

    private void WritePrice(GameManager game, double amount)
    {
        (shownFace, shownPrice, shownNotation, shownGap) = (Face.Price, amount, (int)game.numberNotation, game.gapBetweenTextAndIcon);
        game.ShowNumber(price, amount);
        float coinWidth = coinSprite.Size.X * coin.LocalScale.X;
        float w = FitWidth(price, priceScale, maxLineWidth - coinWidth - game.gapBetweenTextAndIcon);
        var (textX, iconX) = PriceCentring.Place(w, coinWidth, game.gapBetweenTextAndIcon);
        game.SetX(price.Node, textX);
        game.SetX(coin, iconX);
        coin.SetActive(true);
    }

    /// <summary>A word ("RESET", "MAX") in place of the price, centred, without the coin.</summary>
    public void ShowWord(GameManager game, string word)
    {
        if (shownFace != Face.Word || !ReferenceEquals(word, shownWord))
        {
            WriteWord(game, word);
        }
    }

    private void WriteWord(GameManager game, string word)
    {
        (shownFace, shownWord) = (Face.Word, word);
        price.SetText(word);
        FitWidth(price, priceScale, maxLineWidth);
        game.SetX(price.Node, 0f);
        coin.SetActive(false);
    }

    private void Tint(Rgba tint)
    {
        level.Color = tint;
        price.Color = tint;
        coinSprite.Color = tint;
    }

    public void SetLook(bool affordable, Rgba tint, float scale)
    {
        if (!shownLook || affordable != shownAffordable || tint != shownTint)
        {
            WriteLook(affordable, tint);
        }
        if (BitConverter.SingleToInt32Bits(scale) != BitConverter.SingleToInt32Bits(shownScale) || !scaleSet)
        {
            WriteScale(scale);
        }
    }

    private void WriteLook(bool affordable, Rgba tint)
    {
        (shownLook, shownAffordable, shownTint) = (true, affordable, tint);
        Tint(tint);
        highlight.SetActive(affordable);
    }

    private void WriteScale(float scale)
    {
        (scaleSet, shownScale) = (true, scale);
        node.LocalScale = new Vector3(scale, scale, 1f);
    }

    /// <summary>Draws the text at its full scale, or smaller when it is wider than allowed; returns its drawn width.</summary>
    private float FitWidth(Text text, float fullScale, float allowed)
    {
        float width = text.PreferredWidth(measurer) * fullScale;
        float scale = width > allowed ? fullScale * allowed / width : fullScale;
        text.Node.LocalScale = new Vector3(scale, scale, 1f);
        return width * scale / fullScale;
    }

    public bool Interactable
    {
        get => button.Interactable;
        set
        {
            if (!interactableSet || value != shownInteractable)
            {
                WriteInteractable(value);
            }
        }
    }

    private void WriteInteractable(bool value)
    {
        (interactableSet, shownInteractable) = (true, value);
        button.Interactable = value;
    }
}
