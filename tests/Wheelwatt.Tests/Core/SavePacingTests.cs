/*
 * Checks when a requested save reaches the disk. Gate lets the first test decide through MayWrite
 * whether a frame may write, and counts finished writes through Written. The second test asks the
 * ready-made pacings directly, without a host.
 */
using Wheelwatt.Core;
using Wheelwatt.Platform;
using Wheelwatt.Platform.Services;

namespace Wheelwatt.Tests.Core;

public sealed class SavePacingTests
{
    /// <summary>A pacing the test opens and closes.</summary>
    private sealed class Gate : SavePacing
    {
        public bool Open { get; set; }

        public int Writes { get; private set; }

        public override bool MayWrite => Open;

        public override void Written() => Writes++;
    }

    [Fact]
    public void A_save_held_back_is_written_once_at_the_first_frame_allowed_and_a_pause_writes_at_once()
    {
        var gate = new Gate();
        using var host = new HeadlessHost(new HeadlessOptions { SavePacing = gate });
        string save = SaveSystem.GetSavePath(host.DataDirectory);
        host.Run(4.5);

        // The autosave at 4 s: saving is enabled and the next floor worked out, but nothing written yet.
        Assert.True(host.Game.enableGameSaves);
        Assert.False(File.Exists(save));
        // This request joins the one already held, and the single write after opening shows that
        // they merge.
        host.Game.SaveGame();
        gate.Open = true;
        host.Tick();
        Assert.Equal(1, gate.Writes);
        Assert.True(File.Exists(save));
        // The request is used up, so an open gate alone must not cause another write.
        host.Tick();
        Assert.Equal(1, gate.Writes);

        gate.Open = false;
        host.Game.playerMoney = 1234;
        host.Game.SaveGame();
        host.Tick();
        Assert.Equal(1, gate.Writes);
        // The gate is still closed, so the second write shows that a pause does not wait for
        // MayWrite, yet still reports Written.
        host.Host.Pause();

        Assert.Equal(2, gate.Writes);
        Assert.Equal(1234, SaveSystem.ReadSaveFile(save, new RecordingDebugLog()).Data!.playerMoney);
    }

    [Fact]
    public void Paced_by_real_time_the_first_save_may_be_written_at_once_and_the_next_only_after_the_gap()
    {
        var hourly = SavePacing.OncePer(TimeSpan.FromHours(1));
        var always = SavePacing.OncePer(TimeSpan.Zero);

        Assert.True(hourly.MayWrite);
        hourly.Written();
        always.Written();

        Assert.False(hourly.MayWrite);
        // A gap of zero has already passed right after a write.
        Assert.True(always.MayWrite);
        Assert.True(SavePacing.EverySave.MayWrite);
    }
}
