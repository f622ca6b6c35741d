/*
 * Pins how JSON turns objects into text and back, with and without type names, and which type
 * names reading will accept. Calls that may log or fail run inside a GameTestHost, whose Errors
 * list and log file show what was reported; the mark conversions, the binder checks and the record
 * form need no host. RandomNamesStack serves as the sample object, since its lists show at a
 * glance what was read and what was left empty.
 */
using Clipzy.Game.Core;

namespace Clipzy.Game.Tests.Core;

public class JsonFacadeTests
{
    /// <summary>
    /// Both directions are checked for a row, so its two texts must map onto each other exactly.
    /// The last row shows that a mark inside a longer string, as in "my_type", is left alone.
    /// </summary>
    [Theory]
    [InlineData("{\"$type\":\"A\",\"$values\":[]}", "{\"_type\":\"A\",\"_values\":[]}")]
    [InlineData("{\"x\":\"$type\"}", "{\"x\":\"_type\"}")]
    [InlineData("{\"name\":\"no marks\"}", "{\"name\":\"no marks\"}")]
    [InlineData("{\"name\":\"my_type, my$values\"}", "{\"name\":\"my_type, my$values\"}")]
    public void TypeMarksConvertBothWays(string withDollar, string withUnderscore)
    {
        Assert.Equal(withUnderscore, JSON.ConvertToDataBase(withDollar));
        Assert.Equal(withDollar, JSON.DeconvertFromDataBase(withUnderscore));
    }

    /// <summary>
    /// The price of the plain text swap: a stored value that is exactly "_type" comes back as
    /// "$type", because values are not told apart from member names.
    /// </summary>
    [Fact]
    public void TheBackConversionAlsoChangesPlainStringsThatLookLikeMarks() =>
        Assert.Equal("{\"note\":\"$type\"}", JSON.DeconvertFromDataBase("{\"note\":\"_type\"}"));

    [Fact]
    public void NameListsReadWithOrWithoutTypeNames()
    {
        using var t = new GameTestHost();
        var plain = JSON.From<RandomNamesStack>("{\"boys\":[\"Adam\"],\"girls\":[\"Eva\"],\"last\":[]}")!;
        Assert.Equal("Adam", plain.boys[0]);
        // Written without a callback, the text carries type names, so this second read has to pass
        // the binder while the first did not.
        var typed = JSON.From<RandomNamesStack>(JSON.To(plain, prettyPrint: false))!;
        Assert.Equal("Eva", typed.girls[0]);
        Assert.Empty(t.Errors);
    }

    [Fact]
    public void TypedWritingNamesEveryObjectAndLogsTheText()
    {
        using var t = new GameTestHost();
        var text = JSON.To(new RandomNamesStack { boys = { "Kofi" } });
        Assert.StartsWith("{\"$type\":\"Clipzy.Game.Core.RandomNamesStack, Clipzy.Game\",\"boys\":{\"$type\":", text);
        Assert.Contains("\"$values\":[\"Kofi\"]", text);
        // Read before the second To call below, which writes indented text that would spread over
        // several log lines and break Single.
        var line = Assert.Single(File.ReadAllLines(GameLog.LOGPATH));
        Assert.EndsWith("] Success Serializing [ " + text + " ]", line);
        Assert.Contains("\n", JSON.To(new RandomNamesStack(), prettyPrint: false)); // always indented
    }

    /// <summary>
    /// The rows reach beyond plain foreign types: a permitted list with a refused element type, a
    /// game class that is no record, an engine class and an assembly that does not exist.
    /// </summary>
    [Theory]
    [InlineData("System.Diagnostics.Process, System.Diagnostics.Process")]
    [InlineData("System.IO.FileInfo, System.Private.CoreLib")]
    [InlineData("System.Collections.Generic.List`1[[System.IO.FileInfo, System.Private.CoreLib]], System.Private.CoreLib")]
    [InlineData("Clipzy.Game.Core.TimeUtility, Clipzy.Game")]
    [InlineData("Clipzy.Engine.SceneObject, Clipzy.Engine")]
    [InlineData("Some.Assembly.Type, Some.Assembly")]
    public void ForeignTypeNamesAreRefusedAndNothingIsMade(string typeName)
    {
        using var t = new GameTestHost();
        var json = "{\"boys\":{\"$type\":\"" + typeName + "\",\"FileName\":\"sh\"},\"girls\":[\"Eva\"]}";
        var stack = JSON.From<RandomNamesStack>(json)!;
        // A refused type costs only its own member: boys stays empty, and reading carries on to
        // girls.
        Assert.Empty(stack.boys);
        Assert.Equal("Eva", stack.girls[0]);
        var error = Assert.Single(t.Errors);
        Assert.StartsWith("[JSON DESERIALIZING ERROR]", error);
        Assert.EndsWith("; JSON: " + json, error);
    }

    [Fact]
    public void TheErrorCallbackHearsEachFault()
    {
        using var t = new GameTestHost();
        var heard = new List<string>();
        var result = JSON.From<RandomNamesStack>("{\"boys\":", heard.Add);
        Assert.Empty(result!.boys); // what the library made before the fault
        Assert.NotEmpty(heard);
        Assert.Equal(heard.Select(m => "[JSON DESERIALIZING ERROR]" + m), t.Errors);

        // Passing a callback also selects the form without type names; the call without one writes
        // them.
        var plain = JSON.To(new RandomNamesStack(), heard.Add);
        Assert.DoesNotContain("$type", plain);
    }

    [Fact]
    public void TheBinderAcceptsTheGamesOwnRecordsAndCollectionsOfThem()
    {
        // Being allowed depends on the type arguments too: a List of records passes, while
        // List<Type> fails although List itself is fine.
        Assert.True(GameTypesBinder.IsAllowed(typeof(List<CustomKeyValuePair<string, long>>)));
        Assert.True(GameTypesBinder.IsAllowed(typeof(Dictionary<string, int[]>)));
        Assert.True(GameTypesBinder.IsAllowed(typeof(SmartValue<DateTime>)));
        Assert.False(GameTypesBinder.IsAllowed(typeof(Action)));
        Assert.False(GameTypesBinder.IsAllowed(typeof(List<Type>)));
        Assert.False(GameTypesBinder.IsAllowed(typeof(EditorHelper)));
    }

    [Fact]
    public void TheRecordFormIsAvailableThroughTheFacade()
    {
        var stack = JSON.UFrom<RandomNamesStack>("{\"girls\":[\"Ada\"]}");
        // Lists missing from the input are written as empty ones, so the text names all three.
        Assert.Equal("{\"boys\":[],\"girls\":[\"Ada\"],\"last\":[]}", JSON.UTo(stack));
    }
}
