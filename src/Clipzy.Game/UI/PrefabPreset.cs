using Clipzy.Engine;

namespace Clipzy.Game.UI;

/// <summary>One entry of the template registry: the alias screens ask for and the template it makes.</summary>
public sealed class PrefabPreset
{
    public string alias = "";

    public Template? Prefab;

    public PrefabPreset() { }

    public PrefabPreset(string alias, Template prefab)
    {
        this.alias = alias;
        Prefab = prefab;
    }
}
