namespace Clipzy.Game.Core;

/// <summary>The name lists of the "names" resource.</summary>
public class RandomNamesStack
{
    public List<string> boys = new();
    public List<string> girls = new();
    public List<string> last = new();
}
