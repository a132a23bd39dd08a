/*
 * Maps artwork names to the code that paints them and does the painting for a caller who knows
 * only the name. Create fills three separate tables, for pictures, figures and particle looks,
 * through one helper per area of the game; after that PaintPicture, PaintFigure and PaintParticles
 * look a name up and run its painter, or a fallback when the name is unknown. ReducedMotion can
 * change at any time, because the wrapped painters read it on each call.
 */
using Wheelwatt.Desktop.Rendering;
using Wheelwatt.Platform;
using Wheelwatt.Services;
using Wheelwatt.Shop;
using Wheelwatt.World;

namespace Wheelwatt.Desktop.Art;

/// <summary>
/// Every painter by the artwork name the game uses: pictures (sprites and images), animated figures and particle
/// looks. Names it does not know get a neutral rounded panel.
/// </summary>
public sealed class ArtBook
{
    /// <summary>
    /// Ordinal comparison makes names match exactly, upper and lower case included. The three
    /// tables are independent, so a picture and a figure may share a name.
    /// </summary>
    private readonly Dictionary<string, PicturePainter> pictures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, FigurePainter> figures = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ParticlePainter> particles = new(StringComparer.Ordinal);
    private readonly PicturePainter fallback = FallbackPainter.Paint;
    /// <summary>
    /// An unknown particle look is drawn as sparks, with the same painter that the spark look gets
    /// below.
    /// </summary>
    private readonly ParticlePainter fallbackParticle = ParticlePainters.Spark;

    /// <summary>
    /// The order of these calls doesn't matter for pictures, because a name used twice throws
    /// instead of replacing the first. A clash therefore shows up as soon as the book is built, not
    /// when the picture is first drawn.
    /// </summary>
    public static ArtBook Create()
    {
        var book = new ArtBook();
        AddWorld(book);
        AddFloorParts(book);
        AddControls(book);
        AddMenus(book);
        AddShop(book);
        AddServicePanels(book);
        AddFigures(book);
        AddParticles(book);
        return book;
    }

    private static void AddWorld(ArtBook book)
    {
        // Registering paints nothing: the painter method is stored as a delegate and runs when
        // PaintPicture asks for its key.
        book.AddPicture(ArtKeys.ConversionTile, WorldTilePainters.ConversionTile);
        book.AddPicture(ArtKeys.TopBar, WorldTilePainters.TopBar);
        book.AddPicture(ArtKeys.FloorTile, WorldTilePainters.FloorTile);
        book.AddPicture(ArtKeys.ElevatorShaft, WorldTilePainters.ElevatorShaft);
        book.AddPicture(ArtKeys.TopBorder, WorldTilePainters.TopBorder);
        book.AddPicture(ArtKeys.Cloud, WorldTilePainters.Cloud);
        book.AddPicture(ArtKeys.Tree, WorldTilePainters.Tree);
        book.AddPicture(ArtKeys.WarningSign, WorldTilePainters.WarningSign);
        // The moving and built parts of the tower come from a second painter class, but they share
        // the picture table with the tiles above.
        book.AddPicture(ArtKeys.Elevator, TowerPartPainters.Elevator);
        book.AddPicture(ArtKeys.ElevatorGauge, TowerPartPainters.ElevatorGauge);
        book.AddPicture(ArtKeys.TowerDoor, TowerPartPainters.TowerDoor);
        book.AddPicture(ArtKeys.PlantDoor, TowerPartPainters.PlantDoor);
        book.AddPicture(ArtKeys.CoinCar, TowerPartPainters.CoinCar);
        book.AddPicture(ArtKeys.LoadPanel, TowerPartPainters.LoadPanel);
    }

    private static void AddServicePanels(ArtBook book)
    {
        // These keys come from their own class yet land in the same table as those of ArtKeys and
        // ShopArtKeys, so their values must differ from those as well.
        book.AddPicture(ServiceArtKeys.SettingsRow, ServicePainters.SettingsRow);
        book.AddPicture(ServiceArtKeys.VibrationIcon, ServicePainters.VibrationIcon);
        book.AddPicture(ServiceArtKeys.LeaderboardIcon, ServicePainters.LeaderboardIcon);
        book.AddPicture(ServiceArtKeys.RateIcon, ServicePainters.RateIcon);
        book.AddPicture(ServiceArtKeys.PrivacyIcon, ServicePainters.PrivacyIcon);
        book.AddPicture(ServiceArtKeys.SliderOn, ServicePainters.SliderOn);
        book.AddPicture(ServiceArtKeys.SliderOff, ServicePainters.SliderOff);
        book.AddPicture(ServiceArtKeys.InsetBoard, ServicePainters.InsetBoard);
        book.AddPicture(ServiceArtKeys.AnswerYes, ServicePainters.AnswerYes);
        book.AddPicture(ServiceArtKeys.AnswerNo, ServicePainters.AnswerNo);
        book.AddPicture(ServiceArtKeys.BigHeart, ServicePainters.BigHeart);
        book.AddPicture(ServiceArtKeys.FiveStars, ServicePainters.FiveStars);
    }

    private static void AddFloorParts(ArtBook book)
    {
        book.AddPicture(ArtKeys.StandFront, FloorPartPainters.StandFront);
        book.AddPicture(ArtKeys.StandBack, FloorPartPainters.StandBack);
        book.AddPicture(ArtKeys.StandDoor, FloorPartPainters.StandDoor);
        book.AddPicture(ArtKeys.LightBulb, FloorPartPainters.LightBulb);
        book.AddPicture(ArtKeys.LightningIcon, FloorPartPainters.LightningIcon);
        book.AddPicture(ArtKeys.CartBody, FloorPartPainters.CartBody);
        book.AddPicture(ArtKeys.CartCabin, FloorPartPainters.CartCabin);
        book.AddPicture(ArtKeys.CartShadow, FloorPartPainters.CartShadow);
        book.AddPicture(ArtKeys.RoomDecoration, FloorPartPainters.RoomDecoration);
        book.AddPicture(ArtKeys.PrestigeDecoration, FloorPartPainters.PrestigeDecoration);
        // From here on the painters are those of DecorPainters; which class paints a key is
        // decided only by these lines, so a painter can move without its callers changing.
        book.AddPicture(ArtKeys.PrestigeStar, DecorPainters.PrestigeStar);
        book.AddPicture(ArtKeys.WallLamp, DecorPainters.WallLamp);
        book.AddPicture(ArtKeys.Bunting, DecorPainters.Bunting);
        book.AddPicture(ArtKeys.DecorPlant, DecorPainters.DecorPlant);
        book.AddPicture(ArtKeys.DecorPicture, DecorPainters.DecorPicture);
        book.AddPicture(ArtKeys.DecorLamp, DecorPainters.DecorLamp);
        book.AddPicture(ArtKeys.DecorPoster, DecorPainters.DecorPoster);
        book.AddPicture(ArtKeys.DecorClock, DecorPainters.DecorClock);
    }

    private static void AddControls(ArtBook book)
    {
        // The focus ring's name belongs to KeyboardFocus, which is why it isn't among the ArtKeys.
        // Without this entry the ring would be drawn as the fallback panel.
        book.AddPicture(KeyboardFocus.RingArt, ControlPainters.FocusRing);
        book.AddPicture(ArtKeys.UpgradeButton, ControlPainters.UpgradeButton);
        book.AddPicture(ArtKeys.RoundButton, ControlPainters.RoundButton);
        book.AddPicture(ArtKeys.CoinIcon, ControlPainters.CoinIcon);
        book.AddPicture(ArtKeys.LeafIcon, ControlPainters.LeafIcon);
        book.AddPicture(ArtKeys.CounterPlate, ControlPainters.CounterPlate);
        book.AddPicture(ArtKeys.SettingsButton, ControlPainters.SettingsButton);
        book.AddPicture(ArtKeys.LevelBar, ControlPainters.LevelBar);
        book.AddPicture(ArtKeys.LevelBarFill, ControlPainters.LevelBarFill);
        book.AddPicture(ArtKeys.LevelUpButton, ControlPainters.LevelUpButton);
        book.AddPicture(ArtKeys.UnlockCoinButton, ControlPainters.UnlockCoinButton);
        book.AddPicture(ArtKeys.UnlockLeafButton, ControlPainters.UnlockLeafButton);
        book.AddPicture(ArtKeys.AdButton, ControlPainters.AdButton);
        book.AddPicture(ArtKeys.RewardAdButton, ControlPainters.RewardAdButton);
        book.AddPicture(ArtKeys.ShopButton, ControlPainters.ShopButton);
        book.AddPicture(ArtKeys.TreeButton, ControlPainters.TreeButton);
        book.AddPicture(ArtKeys.RatingButton, ControlPainters.RatingButton);
        book.AddPicture(ArtKeys.SkipButton, ControlPainters.SkipButton);
        book.AddPicture(ArtKeys.CloseButton, ControlPainters.CloseButton);
    }

    private static void AddMenus(ArtBook book)
    {
        book.AddPicture(ArtKeys.MenuPanel, MenuPainters.MenuPanel);
        book.AddPicture(ArtKeys.SpeechBubble, MenuPainters.SpeechBubble);
        book.AddPicture(ArtKeys.BoostBanner, MenuPainters.BoostBanner);
        book.AddPicture(ArtKeys.Pointer, TutorialPainters.Pointer);
        book.AddPicture(ArtKeys.StepPanel, TutorialPainters.StepPanel);
        book.AddPicture(ArtKeys.MessagePanel, TutorialPainters.MessagePanel);
        book.AddPicture(ArtKeys.ScrollArrow, MenuPainters.ScrollArrow);
        book.AddPicture(ArtKeys.Gradient, MenuPainters.Gradient);
        book.AddPicture(ArtKeys.Shade, MenuPainters.Shade);
        // The two loading pictures are wrapped through the book itself, not a static helper,
        // because the wrapper has to read this book's ReducedMotion whenever it paints.
        book.AddPicture(ArtKeys.LoadingScreen, book.StillWhenReduced(MenuPainters.LoadingScreen));
        book.AddPicture(ArtKeys.LoadingIcon, book.StillWhenReduced(MenuPainters.LoadingIcon));
        // The upgrade menu is registered from here and not from Create; calling it from both would
        // throw on its first key.
        AddUpgradeMenu(book);
    }

    private static void AddUpgradeMenu(ArtBook book)
    {
        // The two backgrounds are separate pictures under separate keys, so the caller picks the
        // one that fits its number of items.
        book.AddPicture(ArtKeys.MenuBackgroundThreeItems, UpgradeMenuPainters.BackgroundThreeItems);
        book.AddPicture(ArtKeys.MenuBackgroundTwoItems, UpgradeMenuPainters.BackgroundTwoItems);
        book.AddPicture(ArtKeys.MenuIconBadge, UpgradeMenuPainters.Badge);
        book.AddPicture(ArtKeys.MenuIconElevator, UpgradeMenuPainters.ElevatorIcon);
        book.AddPicture(ArtKeys.MenuIconPowerPlant, UpgradeMenuPainters.PowerPlantIcon);
        book.AddPicture(ArtKeys.MenuIconHamsterWheels, UpgradeMenuPainters.HamsterWheelsIcon);
        book.AddPicture(ArtKeys.MenuIconWheelwatt, UpgradeMenuPainters.WheelwattIcon);
        book.AddPicture(ArtKeys.MenuIconTotalPower, UpgradeMenuPainters.TotalPowerIcon);
        book.AddPicture(ArtKeys.MenuIconTravelSpeed, UpgradeMenuPainters.TravelSpeedIcon);
        book.AddPicture(ArtKeys.MenuIconFillSpeed, UpgradeMenuPainters.FillSpeedIcon);
        book.AddPicture(ArtKeys.MenuIconLoadSize, UpgradeMenuPainters.LoadSizeIcon);
        book.AddPicture(ArtKeys.MenuIconCartTime, UpgradeMenuPainters.CartTimeIcon);
        book.AddPicture(ArtKeys.MenuIconCartLoad, UpgradeMenuPainters.CartLoadIcon);
        book.AddPicture(ArtKeys.SelectorTrack, UpgradeMenuPainters.SelectorTrack);
        book.AddPicture(ArtKeys.SelectorKnob, UpgradeMenuPainters.SelectorKnob);
        book.AddPicture(ArtKeys.UpgradeHighlight, UpgradeMenuPainters.UpgradeHighlight);
        book.AddPicture(ArtKeys.ElevatorUpgradeButton, UpgradeMenuPainters.ElevatorUpgradeButton);
        book.AddPicture(ArtKeys.CoinCarUpgradeButton, UpgradeMenuPainters.CoinCarUpgradeButton);
        book.AddPicture(ArtKeys.AdIcon, UpgradeMenuPainters.AdIcon);
        // The shop registers a PlusIcon of its own. The two constants must hold different strings,
        // or building the book throws.
        book.AddPicture(ArtKeys.PlusIcon, UpgradeMenuPainters.PlusIcon);
        // The last four pictures here come from RewardMenuPainters, though they are registered
        // with the upgrade menu.
        book.AddPicture(ArtKeys.MenuBackgroundLevelUp, RewardMenuPainters.MenuBackgroundLevelUp);
        book.AddPicture(ArtKeys.LevelUpIcon, RewardMenuPainters.LevelUpIcon);
        book.AddPicture(ArtKeys.MaxPowerIcon, RewardMenuPainters.MaxPowerIcon);
        book.AddPicture(ArtKeys.HamsterUnlockShadow, RewardMenuPainters.HamsterUnlockShadow);
    }

    private static void AddShop(ArtBook book)
    {
        book.AddPicture(ShopArtKeys.ShopBackground, ShopPainters.Background);
        book.AddPicture(ShopArtKeys.ShopShadow, ShopPainters.Shadow);
        book.AddPicture(ShopArtKeys.ShopBanner, ShopPainters.Banner);
        book.AddPicture(ShopArtKeys.ShopTile, ShopPainters.Tile);
        book.AddPicture(ShopArtKeys.TileBand, ShopPainters.TileBand);
        book.AddPicture(ShopArtKeys.ShopWideTile, ShopPainters.WideTile);
        book.AddPicture(ShopArtKeys.FreeGiftTile, ShopPainters.FreeGiftTile);
        book.AddPicture(ShopArtKeys.GiftIcon, ShopPainters.Gift);
        book.AddPicture(ShopArtKeys.ValuePill, ShopPainters.ValuePill);
        book.AddPicture(ShopArtKeys.PlusIcon, ShopPainters.Plus);
        book.AddPicture(ShopArtKeys.ConfirmationWindow, ShopPainters.ConfirmationWindow);
        book.AddPicture(ShopArtKeys.NotEnoughLeaves, ShopPainters.NotEnoughLeaves);
        book.AddPicture(ShopArtKeys.UnlockShop, ShopPainters.UnlockShop);
        book.AddPicture(ShopArtKeys.TreePlanted, ShopPainters.TreePlanted);
        // Only this shop picture is wrapped for reduced motion; the others registered here get the
        // running time whatever the setting.
        book.AddPicture(ShopArtKeys.RewardBurst, book.StillWhenReduced(ShopPainters.Burst));
        book.AddPicture(ShopArtKeys.GreenButton, ShopPainters.GreenButton);
        book.AddPicture(ShopArtKeys.BodyBackground, ShopPainters.BodyBackground);
        book.AddPicture(ShopArtKeys.EarthIcon, ShopPainters.Earth);
        // One index serves both icon arrays, so TimeWarpIcons needs at least as many names as
        // BoostIcons. With fewer the loop would run out of range, and names beyond that count
        // would get no painter and fall back to the panel.
        for (int n = 0; n < ShopArtKeys.BoostIcons.Length; n++)
        {
            // BoostIcon and TimeWarpIcon are called here, while the book is built, and each
            // returns the painter for icon n; the delegate stored is that result, not the method
            // itself.
            book.AddPicture(ShopArtKeys.BoostIcons[n], ShopPainters.BoostIcon(n));
            book.AddPicture(ShopArtKeys.TimeWarpIcons[n], ShopPainters.TimeWarpIcon(n));
        }
    }

    private static void AddFigures(ArtBook book)
    {
        // Figure painters get the whole SkeletonFigure and the time instead of an ArtContext, so
        // they need a table of their own.
        book.AddFigure(ArtKeys.HamsterFigure, HamsterPainter.Hamster);
        book.AddFigure(ArtKeys.ElevatorHamsterFigure, HamsterPainter.ElevatorHamster);
        book.AddFigure(ArtKeys.TinyHamsterFigure, HamsterPainter.TinyHamster);
        book.AddFigure(ArtKeys.WheelFigure, MachineFigurePainters.Wheel);
        book.AddFigure(ArtKeys.TowerSpireFigure, MachineFigurePainters.TowerSpire);
        book.AddFigure(ArtKeys.TowerLightFigure, MachineFigurePainters.TowerLight);
    }

    private static void AddParticles(ArtBook book)
    {
        // These keys are matched against the Look of a ParticleSystem when it is painted.
        book.AddParticle(ArtKeys.CoinParticle, ParticlePainters.Coin);
        book.AddParticle(ArtKeys.LeafParticle, ParticlePainters.Leaf);
        book.AddParticle(ArtKeys.StarParticle, ParticlePainters.Star);
        book.AddParticle(ArtKeys.SparkParticle, ParticlePainters.Spark);
        book.AddParticle(ArtKeys.ConfettiParticle, ParticlePainters.Confetti);
    }

    /// <summary>The artwork names of every picture painter.</summary>
    public IEnumerable<string> PictureKeys => pictures.Keys;

    /// <summary>The names of every figure painter.</summary>
    public IEnumerable<string> FigureKeys => figures.Keys;

    /// <summary>One painter a key: two pictures under one name would draw one of them in both places.</summary>
    public void AddPicture(string key, PicturePainter painter)
    {
        // TryAdd leaves the first painter in place and returns false for a taken name, so the
        // check and the insert are a single lookup.
        if (!pictures.TryAdd(key, painter))
        {
            throw new InvalidOperationException($"Two pictures are named '{key}'.");
        }
    }

    /// <summary>The player asked for reduced motion: the loading wheels and the reward screen's turning rays stand still.</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>A painter whose motion is only ornament: under reduced motion it paints its first moment, always.</summary>
    private PicturePainter StillWhenReduced(PicturePainter painter) => (pen, art) =>
    {
        // The setting is read at paint time, not when the painter is wrapped, so a change shows at
        // the next paint without building the book again.
        if (!ReducedMotion)
        {
            painter(pen, art);
            return;
        }
        float now = art.Time;
        // Time 0 gives the painter the same moment on every call, so the picture stands still but
        // is still drawn in full.
        art.Time = 0f;
        painter(pen, art);
        // Puts the real time back, so that whatever is painted next with this context keeps
        // moving.
        art.Time = now;
    };

    /// <summary>
    /// Setting by index replaces an earlier painter of the same name without an error, unlike
    /// AddPicture.
    /// </summary>
    public void AddFigure(string key, FigurePainter painter) => figures[key] = painter;

    public void AddParticle(string look, ParticlePainter painter) => particles[look] = painter;

    /// <summary>
    /// An unknown key draws the fallback panel instead of throwing, so a forgotten registration is
    /// seen on the screen and not as a crash. A null key does throw, in the dictionary lookup.
    /// </summary>
    public void PaintPicture(Pen pen, string key, ArtContext art) =>
        (pictures.TryGetValue(key, out var painter) ? painter : fallback)(pen, art);

    /// <summary>
    /// The name to look up is the figure's own Figure value. The time is handed on as it is:
    /// ReducedMotion has no effect on figures or particles here.
    /// </summary>
    public void PaintFigure(Pen pen, SkeletonFigure figure, float time)
    {
        if (figures.TryGetValue(figure.Figure, out var painter))
        {
            painter(pen, figure, time);
        }
        else
        {
            // The fallback gets no time, so this call gives it nothing to animate by.
            FallbackPainter.PaintFigure(pen, figure);
        }
    }

    public void PaintParticles(Pen pen, ParticleSystem system, float time)
    {
        // The look belongs to the system and not to the single particle, so one lookup serves the
        // whole pool.
        var painter = particles.TryGetValue(system.Look, out var known) ? known : fallbackParticle;
        var pool = system.Particles;
        // The pool is walked from end to end because living and dead particles can lie mixed in
        // it; its length is the room it has, not the number in the air.
        for (int i = 0; i < pool.Length; i++)
        {
            // A read-only reference looks at the particle where it lies in the pool, without
            // copying it for each slot and without letting this loop change it.
            ref readonly var p = ref pool[i];
            // A hidden particle can still be alive: it is left undrawn, but its slot isn't treated
            // as free.
            if (p.Alive && !p.Hidden)
            {
                // The share of life left runs from 1 at birth down to 0: with 0.5 s remaining of 2
                // s it is 0.25. A start lifetime of 0 gives 0 and avoids the division, and the
                // clamp holds the share in range if the remaining time drops below zero.
                float life = p.StartLifetime > 0f ? Math.Clamp(p.RemainingLifetime / p.StartLifetime, 0f, 1f) : 0f;
                painter(pen, p, life, time);
            }
        }
    }
}
