using Clipzy.Engine;
using Clipzy.Engine.Storage;

namespace Clipzy.Game.Core;

/// <summary>
/// Holds the one player record for the whole run. On its first frame it makes its object
/// persistent and loads the record, or builds a new player when none is stored. Nothing is
/// saved implicitly: every change that must last calls <see cref="SaveUser"/>.
/// </summary>
public class RuntimeDB : Component
{
    /// <summary>The store key of the player record.</summary>
    public const string USER_KEY = "USER";

    /// <summary>The name stem of the file an unreadable stored record is kept in.</summary>
    public const string UNREADABLE_RECORD_FILE = "USER-unreadable";

    private static RuntimeDB? _instance;

    /// <summary>The player record; set on <see cref="RuntimeDB"/>'s first frame and kept for the run.</summary>
    public static User localUser = null!;

    protected override void OnCreate()
    {
        if (_instance is not null && _instance != this && !_instance.IsDestroyed)
        {
            // The record is loaded once per run; a second holder would load it again.
            SceneObject.Destroy(this);
            return;
        }
        _instance = this;
    }

    protected override void OnStart()
    {
        if (_instance != this) return;
        SceneObject.Persist(SceneObject);
        LoadUser();
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }

    /// <summary>Reads the stored record into a new <see cref="User"/>, or builds a new player. Writes nothing.</summary>
    public void LoadUser() => localUser = ReadStoredUser();

    /// <summary>Writes the whole record under "USER", replacing the previous text.</summary>
    public static void SaveUser()
    {
        if (localUser is null)
        {
            Log.Warning("SaveUser: there is no player record to save yet.");
            return;
        }
        KeyValueStore.SetString(USER_KEY, RecordJson.Write(localUser));
    }

    /// <summary>The name stem of the file the original text of a repaired record is kept in.</summary>
    public const string REPAIRED_RECORD_FILE = "USER-repaired";

    /// <summary>
    /// The stored record, or a new player when none is stored. A text that cannot be read at all is
    /// kept in a file beside the store (named with the time) and the game goes on with a new player.
    /// A text that reads with problems (unknown or repeated members, values of the wrong type,
    /// impossible amounts, no gender, skin colour or costume worn) is read as far as it goes and
    /// repaired, and its original is kept the same way before any save can replace it. So the game
    /// always boots, and the old progress can still be recovered by hand.
    /// </summary>
    internal static User ReadStoredUser()
    {
        if (!KeyValueStore.HasKey(USER_KEY)) return new User();
        var text = KeyValueStore.GetString(USER_KEY);
        var user = new User();
        var problems = new RecordProblems();
        try
        {
            RecordJson.ReadInto(text, user, problems);
        }
        catch (FormatException e)
        {
            user.energy.Abandon();
            var kept = KeepAside(UNREADABLE_RECORD_FILE, text);
            Log.Error($"The saved player record could not be read ({e.Message}). It was kept as {kept}, and the game starts with a new player record.");
            return new User();
        }
        var repairs = UserRepair.Repair(user);
        if (problems.Any || repairs.Count > 0)
        {
            var kept = KeepAside(REPAIRED_RECORD_FILE, text);
            Log.Warning($"The saved player record was damaged ({string.Join("; ", problems.Found.Concat(repairs))}). It was read as far as it goes and repaired, and the original was kept as {kept}.");
        }
        return user;
    }

    // Beside the store, byte for byte as it was stored, before any save can replace it.
    private static string KeepAside(string stem, string text) =>
        KeyValueStore.KeepAside(Path.Combine(DataFolder.Path, stem), ".txt", new System.Text.UTF8Encoding(false).GetBytes(text));
}
