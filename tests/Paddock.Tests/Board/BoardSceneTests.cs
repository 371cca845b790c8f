/*
 * Starts the preview map, waits for play to begin, and checks its 9 by 9 size, its hidden margins
 * and the settled-board rules.
 */
using Paddock.Game.Board;

namespace Paddock.Tests.Board;

public class BoardSceneTests
{
    [Fact]
    public void Preview_map_builds_every_cell_form_and_pops_in()
    {
        using var b = BoardHost.Preview();
        Assert.Equal((9, 9), (MapController.width, MapController.height));
        Assert.Equal((1, 8, 1), (MapController.minWidth, MapController.maxWidth, MapController.minHeight));
        b.AssertConsistent();
    }
}
