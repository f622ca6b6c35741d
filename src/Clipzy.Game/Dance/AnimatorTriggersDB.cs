using Clipzy.Game.Core;

namespace Clipzy.Game.Dance;

/// <summary>
/// The authored figure-to-move table: figure name → trigger of the character's state machine. Published
/// once at boot (see <see cref="DanceTablePublisher"/>); a second table is refused with "Instance already exist".
/// </summary>
public class AnimatorTriggersDB
{
    private static AnimatorTriggersDB? _instance;

    public CustomDictionary<string, string> customDictionary = new();

    public static AnimatorTriggersDB? Instance
    {
        get => _instance;
        set => AuthoredTable.Publish(ref _instance, value);
    }

    public CustomDictionary<string, string> CustomDict => customDictionary;

    /// <summary>Forgets the published table, so a test (or a restarted host) can publish again.</summary>
    internal static void Unpublish() => _instance = null;
}
