using Wheelwatt.Platform;
using Wheelwatt.World;

namespace Wheelwatt.Core;

/// <summary>
/// Every button that stands behind a rewarded ad is enabled while an ad is loaded and disabled while
/// none is: the upgrade menus' right-hand button, the free gift's ad button, the floors' free-coins
/// buttons and the bottom bar's x2 button.
/// </summary>
public sealed partial class GameManager
{
    /// <summary>With this much boost left or more, a loaded ad does not enable the x2 button.</summary>
    public const float adBoostEnableLimit = 600f;

    public static readonly Rgba interactableColor = new(255, 255, 255, 255);
    public static readonly Rgba notInteractableColor = new(255, 255, 255, 128);

    /// <summary>The upgrade menus' right-hand button and its icons; the menu panel fills them in.</summary>
    public SceneNode? upgradeMenuRightButton;
    public SceneNode? rightMenuButtonLeafIcon, rightMenuButtonDollarIcon, rightMenuButtonAdIcon, rightMenuPlusIcon;

    /// <summary>The free gift's ad button; it exists once the shop is built.</summary>
    public SceneNode? freeGiftRewardAdButton;

    public void MakeRewardAdButtonInteractable()
    {
        SetRewardAdButtons(true, interactableColor);
        MakeAdX2Interactable();
    }

    public void MakeRewardAdButtonNotInteractable()
    {
        SetRewardAdButtons(false, notInteractableColor);
        MakeAdX2NotInteractable();
    }

    /// <summary>Only while less than ten minutes of boost are left; otherwise the x2 button keeps its state.</summary>
    public void MakeAdX2Interactable()
    {
        if (timeLeftForBoost < adBoostEnableLimit)
        {
            SetAdX2Button(true, interactableColor, 255);
        }
    }

    public void MakeAdX2NotInteractable() => SetAdX2Button(false, notInteractableColor, 128);

    partial void OnMakeRewardAdButtonsNotInteractable() => MakeRewardAdButtonNotInteractable();

    private void SetRewardAdButtons(bool interactable, Rgba color)
    {
        if (upgradeMenuRightButton is not null)
        {
            SetButtonLook(upgradeMenuRightButton, interactable, color);
            Tint(rightMenuButtonLeafIcon, color);
            Tint(rightMenuButtonDollarIcon, color);
            Tint(rightMenuButtonAdIcon, color);
            Tint(rightMenuPlusIcon, color);
        }
        if (freeGiftRewardAdButton is not null)
        {
            SetButtonLook(freeGiftRewardAdButton, interactable, color);
        }
        foreach (var button in freeCoinsWithAdButton)
        {
            if (button is null)
            {
                continue;
            }
            SetButtonLook(button, interactable, color);
            TintChildSprites(button, color, 3);
            if (button.FindChild("Caption")?.GetComponent<Text>() is { } caption)
            {
                caption.Color = color;
            }
        }
    }

    /// <summary>The x2 button's second line keeps its own colour and only fades.</summary>
    private void SetAdX2Button(bool interactable, Rgba color, byte secondTextAlpha)
    {
        if (adsX2Button is null)
        {
            return;
        }
        SetButtonLook(adsX2Button, interactable, color);
        var second = adsX2Button.FindChild(ControlTemplates.AdsX2SecondTextName)?.GetComponent<Text>();
        if (second is not null)
        {
            second.Color = second.Color.WithAlpha(secondTextAlpha);
        }
    }

    /// <summary>The button, its face and its label.</summary>
    private static void SetButtonLook(SceneNode node, bool interactable, Rgba color)
    {
        node.GetRequiredComponent<Button>().Interactable = interactable;
        Tint(node, color);
        var label = node.FindChild("Text")?.GetComponent<Text>();
        if (label is not null)
        {
            label.Color = color;
        }
    }

    private static void Tint(SceneNode? node, Rgba color)
    {
        var face = node?.GetComponent<Sprite>();
        if (face is not null)
        {
            face.Color = color;
        }
        var image = node?.GetComponent<Image>();
        if (image is not null)
        {
            image.Color = color;
        }
    }

    private static void TintChildSprites(SceneNode node, Rgba color, int count)
    {
        foreach (var child in node.Children)
        {
            if (count == 0)
            {
                return;
            }
            var sprite = child.GetComponent<Sprite>();
            if (sprite is not null)
            {
                sprite.Color = color;
                count--;
            }
        }
    }
}
