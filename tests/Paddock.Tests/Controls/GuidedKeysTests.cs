using Paddock.Tests.Tutorial;

namespace Paddock.Tests.Controls;

public class GuidedKeysTests
{
    [Fact]
    public void Every_lesson_from_a_fresh_start_is_played_with_keys_only()
    {
        using var run = new TutorialDriver(keysOnly: true);
        int pointerFrames = 0, lessons = 0;
        // Both guided levels, their popups and the lobby's lessons, down to the last one.
        run.RunToEnd(onTutorial: _ => lessons++, before: () => { if (run.Host.Pointer.Held || run.Host.Pointer.Up) pointerFrames++; });
        Assert.Equal(0, pointerFrames);
        Assert.True(lessons > 5);
    }
}
