namespace Wheelwatt.Core;

/// <summary>Writing the save and applying it at start-up, with the rules that bring older saves up to date.</summary>
public sealed partial class GameManager
{
    /// <summary>A save asked for while the pacing held its write back; written as soon as the pacing allows.</summary>
    private bool saveDue;

    /// <summary>
    /// Saves the game. The file is written at once unless the host's <see cref="SavePacing"/> holds the write
    /// back; then it is written at the start of the first frame the pacing allows, or by the next save that
    /// pauses or closes the game, whichever comes first. Everything else a save does happens now.
    /// </summary>
    public void SaveGame() => Save(now: false);

    /// <summary>The save of a pause or a close: written at once, whatever the pacing.</summary>
    private void SaveGameNow() => Save(now: true);

    private void Save(bool now)
    {
        saveContentsRevision = CURRENT_SAVE_REVISION;
        if (now || Services.SavePacing.MayWrite)
        {
            WriteSave();
        }
        else
        {
            saveDue = true;
        }
        enableGameSaves = true;

        UpdateGUI();
    }

    /// <summary>Writes a save the pacing held back, once it allows; run at the start of every frame.</summary>
    private void WriteDueSave()
    {
        if (saveDue && Services.SavePacing.MayWrite)
        {
            WriteSave();
        }
    }

    private void WriteSave()
    {
        saveDue = false;
        saveTime = Services.Clock.Now;
        bool written = SaveSystem.SaveGameData(this, out string? failure);
        Services.SavePacing.Written();
        if (written)
        {
            Services.Log.Log("Game saved");
        }

        ShowSaveFailure(failure);
    }

    /// <returns>true when nothing was loaded and the game starts new; false when the save was applied.</returns>
    public bool LoadGame()
    {
        GameData? data = SaveSystem.LoadGameData(Services);
        if (data == null)
        {
            return true;
        }

        if (IsTooOldToLoad(data))
        {
            // The player's only copy: kept aside like an unreadable file, never deleted.
            SaveSystem.KeepAside(Services, TooOldProblem(data));
            return true;
        }

        ApplyGameData(data);
        return false;
    }

    internal static bool IsTooOldToLoad(GameData data) => data.saveContentsRevision < MIN_SAVE_REVISION;

    internal static string TooOldProblem(GameData data) =>
        $"its revision {data.saveContentsRevision} is older than {MIN_SAVE_REVISION}, the oldest the game loads";

    /// <summary>
    /// Overrides the new-game values with a save that is recent enough to load, its values first
    /// brought into their ranges so that no later step can trip over them.
    /// </summary>
    internal void ApplyGameData(GameData data)
    {
        List<string> mended = SaveFieldRanges.Mend(data);
        if (mended.Count > 0)
        {
            Services.Log.LogError("save file mended: " + string.Join("; ", mended));
        }

        ApplyFloors(data);
        ApplyScalars(data);
        // A save taken during one of the lessons after the tutorial's end resumes with it finished.
        demoState = data.demoState > demoComplete ? DEMO_COMPLETE + 1 : data.demoState;
        ApplyFieldsOfLaterRevisions(data);
    }

    private void ApplyFloors(GameData data)
    {
        int floors = data.numOfPowerGenerationLevels;
        // The arrays in memory always hold every floor, so the next save carries them all: a file with
        // fewer floors must not make floors unlocked since then vanish from later saves.
        numOfPowerGenerationLevelsForSaving = numOfPowerGenerationLevels;
        Array.Copy(data.hamsterLevel, hamsterLevel, floors);
        Array.Copy(data.lightBulbPower, lightBulbPower, floors);
        Array.Copy(data.hamsterPrestigeLevel, hamsterPrestigeLevel, floors);
        Array.Copy(data.hamsterUnlocked, hamsterUnlocked, 3 * floors);
    }

    private void ApplyScalars(GameData data)
    {
        playerLevel = data.playerLevel;
        saveTime = data.saveTime;
        elevatorPower = data.elevatorPower;
        towerPower = data.towerPower;
        elevatorLevel = data.elevatorLevel;
        distributionLevel = data.distributionLevel;
        playerMoney = data.playerMoney;
        playerHamsterLeaves = data.playerHamsterLeaves;
        playerCurrentMoneyEarnedInThisLevel = data.playerCurrentMoneyEarnedInThisLevel;
        boostMultipler = data.boostMultipler;
        timeLeftForBoost = data.timeLeftForBoost;
        elevatorWaypointLocation = data.elevatorWaypointLocation;
        saveContentsRevision = data.saveContentsRevision;
        vibrationEnabled = data.vibrationEnabled;
    }

    /// <summary>
    /// Saves older than the revision that added a field carry no meaningful value for it; such a player
    /// gets the shop, no trees, no rating prompt and a free gift never taken.
    /// </summary>
    private void ApplyFieldsOfLaterRevisions(GameData data)
    {
        int revision = data.saveContentsRevision;
        shopUnlocked = revision < 6 || data.shopUnlocked;
        showAds = revision < 7 || data.showAds;
        showTreeButton = revision >= 8 && data.showTreeButton;
        treesUnlocked = revision < 8 ? 0 : data.treesUnlocked;
        playerTrees = revision < 8 ? 0 : data.playerTrees;
        requestedRating = revision < 9 || data.requestedRating;
        lastFreeGiftUseTime = revision < 10 ? new DateTime(0L) : data.lastFreeGiftUseTime;
        freeShopItemUsed = revision >= 10 && data.freeShopItemUsed;
    }
}
