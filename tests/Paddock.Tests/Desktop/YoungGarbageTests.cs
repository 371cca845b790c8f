using Paddock.Desktop.Window;
using Xunit;

namespace Paddock.Tests.Desktop;

public class YoungGarbageTests
{
    // Each step: bytes allocated so far, first-generation collections so far, whether a collection is due.
    [Theory]
    [InlineData(new long[] { 0, 0, 0, /**/ 500, 0, 0, /**/ 999, 0, 0, /**/ 1000, 0, 1 })]              // piles up to the budget
    [InlineData(new long[] { 0, 0, 0, /**/ 900, 1, 0, /**/ 1800, 1, 0, /**/ 1900, 1, 1 })]             // the runtime's own collection restarts the count
    [InlineData(new long[] { 0, 0, 0, /**/ 1000, 0, 1, /**/ 1000, 1, 0, /**/ 1500, 1, 0, /**/ 2000, 1, 1 })] // after ours, counted afresh
    public void A_collection_is_due_once_the_budget_piled_up_since_the_last_one(long[] steps)
    {
        var young = new YoungGarbage();
        for (int i = 0; i < steps.Length; i += 3)
            Assert.True(young.Due(steps[i], (int)steps[i + 1], budget: 1000) == (steps[i + 2] == 1), $"step {i / 3}");
    }
}
