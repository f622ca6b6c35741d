using Clipzy.Engine;

namespace Clipzy.Game.Core;

/// <summary>Random first names from the "names" resource, loaded once at start-up.</summary>
public static class RandomNameGenerator
{
    public const string FILE_NAME = "names";

    public static RandomNamesStack randomNamesStack = new();

    /// <summary>Reads the name lists; a missing or unreadable resource is logged and leaves empty lists.</summary>
    public static void LoadNames()
    {
        var text = Resources.Load<TextAsset>(FILE_NAME);
        if (text is null)
        {
            Log.Error($"The name list resource \"{FILE_NAME}\" is missing; random names cannot be drawn.");
            randomNamesStack = new RandomNamesStack();
            return;
        }
        randomNamesStack = JSON.From<RandomNamesStack>(text.Text) ?? new RandomNamesStack();
    }

    /// <summary>A boy's or a girl's first name, each list equally likely.</summary>
    public static string Generate()
    {
        var sex = RandomManager.RandomEnumValue<Sex>();
        var list = sex == Sex.Male ? randomNamesStack.boys : randomNamesStack.girls;
        if (list.Count == 0) throw new InvalidOperationException("No names are loaded; call RandomNameGenerator.LoadNames() at start-up.");
        return EditorHelper.SelectRandomFromList(list);
    }
}
