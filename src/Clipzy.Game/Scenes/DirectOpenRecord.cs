using Clipzy.Engine;
using Clipzy.Game.Core;

namespace Clipzy.Game.Scenes;

/// <summary>Reads the stored player record (or builds a new one) for a scene opened directly, without the boot scene.</summary>
public sealed class DirectOpenRecord : Component
{
    protected override void OnCreate() => RuntimeDB.localUser ??= RuntimeDB.ReadStoredUser();
}
