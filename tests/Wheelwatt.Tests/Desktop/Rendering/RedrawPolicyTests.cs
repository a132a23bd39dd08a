using Wheelwatt.Desktop.Hosting;
using Wheelwatt.Desktop.Rendering;

namespace Wheelwatt.Tests.Desktop.Rendering;

/// <summary>
/// A picture may be redrawn in part only onto a buffer that holds the last picture: where the driver tells the
/// buffer's age, only age 1 qualifies; where it does not, only a buffer found keeping a marked pixel, tested again
/// from time to time. Moving or rescaling the frame and painting the art anew always redraw everything.
/// </summary>
public sealed class RedrawPolicyTests
{
    private static readonly Letterbox Frame = new(1f, 0f, 0f, 540, 960);

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(0, true)]
    public void A_buffer_of_known_age_is_redrawn_in_part_only_when_it_holds_the_last_picture(int age, bool full)
    {
        var buffer = new FakeBackBuffer { ReportedAge = age };
        var policy = new RedrawPolicy(buffer);
        Draw(policy, Frame);

        Assert.Equal(full, Draw(policy, Frame));
        Assert.Equal(0, buffer.Marks);
    }

    [Fact]
    public void A_buffer_that_loses_its_picture_is_always_redrawn_whole()
    {
        var buffer = new FakeBackBuffer { Keeps = false };
        var policy = new RedrawPolicy(buffer);

        var full = Enumerable.Range(0, 2 * RedrawPolicy.RetestFrames).Select(_ => Draw(policy, Frame)).ToList();

        Assert.All(full, Assert.True);
        Assert.Equal(1, buffer.Marks);
    }

    [Fact]
    public void A_buffer_that_keeps_its_picture_is_redrawn_in_part_after_the_test_and_tested_again_later()
    {
        var buffer = new FakeBackBuffer { Keeps = true };
        var policy = new RedrawPolicy(buffer);

        Assert.True(Draw(policy, Frame));
        Assert.True(Draw(policy, Frame));
        Assert.False(Draw(policy, Frame));

        // Ten seconds after the last whole picture, the test comes round again; a buffer that stopped keeping its
        // picture meanwhile is drawn whole from then on.
        var untilRetest = Enumerable.Range(0, RedrawPolicy.RetestFrames - 1).Select(_ => Draw(policy, Frame)).ToList();
        Assert.Equal([.. Enumerable.Repeat(false, RedrawPolicy.RetestFrames - 2), true], untilRetest);
        Assert.Equal(2, buffer.Marks);
        buffer.Keeps = false;
        Assert.All(Enumerable.Range(0, 10).Select(_ => Draw(policy, Frame)), Assert.True);
    }

    [Fact]
    public void Moving_the_frame_or_painting_the_art_anew_redraws_the_whole_picture()
    {
        var policy = new RedrawPolicy(new FakeBackBuffer { ReportedAge = 1 });
        Draw(policy, Frame);

        Assert.True(Draw(policy, Frame with { OffsetX = 20f }));
        Assert.False(Draw(policy, Frame with { OffsetX = 20f }));
        Assert.True(Draw(policy, Frame with { OffsetX = 20f }, artResets: 1));
        Assert.False(Draw(policy, Frame with { OffsetX = 20f }, artResets: 1));
    }

    /// <summary>One picture: whether it was drawn whole.</summary>
    private static bool Draw(RedrawPolicy policy, in Letterbox frame, int artResets = 0)
    {
        bool full = policy.FullRedrawDue(frame, artResets);
        if (full)
        {
            policy.AfterFullRedraw(frame);
        }
        return full;
    }

    private sealed class FakeBackBuffer : IBackBuffer
    {
        private bool marked;

        public int? ReportedAge { get; init; }

        public bool Keeps { get; set; }

        public int Marks { get; private set; }

        public int? Age() => ReportedAge;

        public void Mark(int x, int y)
        {
            Marks++;
            marked = true;
        }

        public bool MarkKept(int x, int y)
        {
            bool kept = marked && Keeps;
            marked = false;
            return kept;
        }
    }
}
