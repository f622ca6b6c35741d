/*
 * Checks that a figure takes its name from the table by index, keeps the rectangle it is given,
 * and can be looked up by name.
 */
using Clipzy.Engine;
using Clipzy.Game.Dance;

namespace Clipzy.Game.Tests.Dance;

public class SwipeFigureTests
{
    [Theory]
    [InlineData(-1, "None")]
    [InlineData(0, "Circle")]
    [InlineData(2, "Lightbolt")]
    [InlineData(5, "DoubleU")]
    [InlineData(9, "Arrow")]
    [InlineData(12, "None")] // a model with more classes than the table names
    public void The_name_comes_from_the_figure_table(int index, string name)
    {
        var figure = new SwipeFigure(index, 100);

        Assert.Equal(name, figure.name);
        Assert.Equal($"Figure name: {name}, index: {index}, score: 100", figure.ToString());
    }

    [Fact]
    public void The_rectangle_is_kept_and_names_map_back_to_indexes()
    {
        var figure = new SwipeFigure(3, 100);
        figure.SetRectangle(new Rect(10, 20, 30, 40));

        Assert.Equal(new Rect(10, 20, 30, 40), figure.rectangle);
        Assert.Equal(3, SwipeFigure.IndexOf("V"));
        // The table's own "None" and a name it does not hold both give -1, so a caller cannot tell
        // them apart by index.
        Assert.Equal(-1, SwipeFigure.IndexOf("None"));
        Assert.Equal(-1, SwipeFigure.IndexOf("Square"));
    }
}
