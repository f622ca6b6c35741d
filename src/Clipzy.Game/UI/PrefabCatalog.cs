using Clipzy.Engine;

namespace Clipzy.Game.UI;

/// <summary>
/// The templates a fresh <see cref="PrefabsController"/> is filled with. Each subsystem's module
/// registers its panels here while the game installs; the shell registers a titled stand-in for
/// every alias the game asks for, so an alias is never missing while its real panel is still to come.
/// </summary>
public static class PrefabCatalog
{
    private static readonly List<PrefabPreset> Entries = new();
    private static readonly HashSet<string> Placeholders = new(StringComparer.Ordinal);

    public static IReadOnlyList<PrefabPreset> All => Entries;

    /// <summary>Registers the real template of an alias, replacing a stand-in or an earlier one.</summary>
    public static void Register(string alias, Template template)
    {
        Placeholders.Remove(alias);
        var i = Entries.FindIndex(e => e.alias == alias);
        if (i >= 0) Entries[i] = new PrefabPreset(alias, template);
        else Entries.Add(new PrefabPreset(alias, template));
    }

    public static void Register(string alias, Func<SceneObject> build) => Register(alias, new Template(alias, build));

    /// <summary>Registers a stand-in unless the alias already has a template (whatever order modules install in).</summary>
    public static void RegisterPlaceholder(string alias, Func<SceneObject> build)
    {
        if (Entries.Any(e => e.alias == alias)) return;
        Entries.Add(new PrefabPreset(alias, new Template(alias, build)));
        Placeholders.Add(alias);
    }

    /// <summary>True while <paramref name="alias"/> is served by a stand-in.</summary>
    public static bool IsPlaceholder(string alias) => Placeholders.Contains(alias);

    internal static void Clear()
    {
        Entries.Clear();
        Placeholders.Clear();
    }
}
