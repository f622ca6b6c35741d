/*
 * Checks the small text and list helpers and CustomDictionary on plain in-memory values, with no
 * game host, including what they do on empty input and repeated keys.
 */
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Core;

public class ListExtensionsTests
{
    [Fact]
    public void TextHelpersJoinAndCapitalize()
    {
        Assert.Equal("Hello world", "hello world".Capitalize());
        // Complex puts a space after the separator it is given, so "," yields "a, b, c"; an empty
        // list throws instead of giving an empty text.
        Assert.Equal("a, b, c", new List<string> { "a", "b", "c" }.Complex(","));
        Assert.Equal("a", new List<string> { "a" }.Complex(","));
        Assert.Throws<InvalidOperationException>(() => new List<string>().Complex(","));
        Assert.ThrowsAny<Exception>(() => "".Capitalize());
    }

    [Fact]
    public void ListHelpersKeepOrder()
    {
        var list = new List<int> { 1, 2, 3 };
        list.RemoveLast();
        Assert.Equal(new[] { 1, 2 }, list);
        var empty = new List<int>();
        // Removing from an empty list does nothing and does not throw.
        empty.RemoveLast();
        Assert.True(empty.IsEmpty());
        Assert.Equal(new[] { 1, 2, 9, 3 }, ListExtensions.CreateConcated<int>(new[] { 1, 2 }, new[] { 9 }, new List<int> { 3 }));
        var pairs = new Dictionary<string, int> { ["x"] = 1, ["y"] = 2 }.GetKeysValues();
        Assert.Equal(new[] { "x", "y" }, pairs.Select(p => p.Key));
    }

    [Fact]
    public void ACustomDictionaryRefusesARepeatedKey()
    {
        var table = new CustomDictionary<string, int>();
        table.Add("Circle", 1);
        table.Add("Star", 2);
        Assert.Equal(2, table.ReturnOrdenaryDictionary()["Star"]);
        // Add takes the repeated key without complaint and lookup keeps answering with the first
        // value, 1; only the conversion to an ordinary dictionary throws.
        table.Add("Circle", 3);
        Assert.True(table.TryGetFirst("Circle", out var first));
        Assert.Equal(1, first);
        Assert.Throws<ArgumentException>(() => table.ReturnOrdenaryDictionary());
    }
}
