using System.Numerics;
using System.Text;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Engine.Storage;

namespace Clipzy.Game.Core;

/// <summary>
/// A general-purpose component that authored scenes attach to objects and call from controls and
/// clip events, plus the class-wide helpers that go with it: random names and choices, the
/// clear-all store command, and small conversions.
/// </summary>
public class EditorHelper : Component
{
    private const string HashChars = "0123456789ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz";

    private static readonly string[] Consonants =
    {
        "b", "c", "d", "f", "g", "h", "j", "k", "l", "m", "l", "n", "p", "q", "r", "s", "sh", "zh", "t", "v", "w", "x",
    };

    private static readonly string[] Vowels = { "a", "e", "i", "o", "u", "ae", "y" };

    /// <summary>When true, the object survives scene changes, one per tag.</summary>
    public bool DDOL;

    // Which half of an AnimationSwitch pair plays next.
    private bool animationSwitcher = true;

    // ---- scene object operations, called from controls and clip events ----

    protected override void OnStart()
    {
        if (!DDOL) return;
        // Coming back to a scene that holds such an object must not make a second persistent copy.
        if (SceneObject.FindAllWithTag(SceneObject.Tag).Count < 2) SceneObject.Persist(SceneObject);
        else SceneObject.Destroy(SceneObject);
    }

    public void DisableMySelf() => SceneObject.SetActive(false);

    public void EnableMySelf() => SceneObject.SetActive(true);

    public void DisableParent() => Transform.Parent?.SceneObject.SetActive(false);

    public void EnableParent() => Transform.Parent?.SceneObject.SetActive(true);

    public void DestroyMySelf() => SceneObject.Destroy(SceneObject);

    /// <summary>Starts loading the scene at build position <paramref name="index"/> in the background, replacing this one.</summary>
    public void LoadScene(int index) => SceneManager.LoadAsync(index);

    /// <summary>Opens a web link in the system browser (http and https only).</summary>
    public void OpenURL(string url) => Application.OpenUrl(url);

    /// <summary>"first,second": plays the first clip, then the second on the next call, and so on.</summary>
    public void AnimationSwitch(string animations)
    {
        var names = animations.Split(',', StringSplitOptions.TrimEntries);
        if (names.Length < 2)
        {
            Log.Warning($"AnimationSwitch on '{SceneObject.Path}' needs two clip names separated by a comma, not \"{animations}\".");
            return;
        }
        Player()?.Play(animationSwitcher ? names[0] : names[1]);
        animationSwitcher = !animationSwitcher;
    }

    /// <summary>"tag,clip": plays the clip on the first object that carries the tag.</summary>
    public void PlayAnimationByTag(string tagAnimation)
    {
        var parts = tagAnimation.Split(',', 2, StringSplitOptions.TrimEntries);
        if (parts.Length < 2) { Log.Warning($"PlayAnimationByTag needs \"tag,clip\", not \"{tagAnimation}\"."); return; }
        SceneObject.FindWithTag(parts[0])?.GetComponent<ClipPlayer>()?.Play(parts[1]);
    }

    public void PlayAnimationByMySelf(string name) => Player()?.Play(name);

    /// <summary>Restarts the clip from its beginning.</summary>
    public void PlayAnimationByMySelfImmidiately(string name)
    {
        var player = Player();
        player?.Stop(name);
        player?.Play(name);
    }

    /// <summary>Hides the button's content, shows its "Loader" child and makes it untappable.</summary>
    public void ButtonLoadingStart()
    {
        PanelLoadingStart();
        if (GetComponent<Button>() is { } button) button.Interactable = false;
    }

    public void ButtonLoadingStop()
    {
        PanelLoadingStop();
        if (GetComponent<Button>() is { } button) button.Interactable = true;
    }

    public void PanelLoadingStart()
    {
        foreach (var child in Transform.Children) child.SceneObject.SetActive(false);
        Transform.Find("Loader")?.SceneObject.SetActive(true);
    }

    public void PanelLoadingStop()
    {
        foreach (var child in Transform.Children) child.SceneObject.SetActive(true);
        Transform.Find("Loader")?.SceneObject.SetActive(false);
    }

    public void TestOutput() => Log.Info("TEST OUTPUT: " + GameRandom.Range(0, 10000));

    private ClipPlayer? Player()
    {
        var player = GetComponent<ClipPlayer>();
        if (player is null) Log.Warning($"'{SceneObject.Path}' has no clip player.");
        return player;
    }

    // ---- store ----

    /// <summary>Deletes every key of the store. The record in memory stays; the next save writes it back.</summary>
    public static void ClearAllData() => KeyValueStore.DeleteAll();

    // ---- random texts and choices ----

    /// <summary><paramref name="length"/> characters from digits and both cases of letters; "" below 1.</summary>
    public static string GenerateHash(int length)
    {
        if (length < 1) return "";
        var sb = new StringBuilder(length);
        for (int i = 0; i < length; i++) sb.Append(HashChars[GameRandom.Range(0, HashChars.Length)]);
        return sb.ToString();
    }

    /// <summary>
    /// A pronounceable name of consonant–vowel pairs, the first consonant in upper case; at least
    /// one pair, and pairs are added while fewer than <paramref name="len"/> letters are counted (two a pair).
    /// </summary>
    public static string GenerateName(int len)
    {
        var random = FreshGenerator();
        var name = new StringBuilder();
        name.Append(Consonants[random.Next(Consonants.Length)].ToUpperInvariant());
        name.Append(Vowels[random.Next(Vowels.Length)]);
        for (int b = 2; b < len; b += 2)
        {
            name.Append(Consonants[random.Next(Consonants.Length)]);
            name.Append(Vowels[random.Next(Vowels.Length)]);
        }
        return name.ToString();
    }

    public static T SelectRandomFromList<T>(IList<T> list) => list[GameRandom.Range(0, list.Count)];

    /// <summary>A new list with the elements in random order; <paramref name="list"/> is emptied.</summary>
    public static List<T> ShuffleList<T>(List<T> list)
    {
        var random = FreshGenerator();
        var result = new List<T>(list.Count);
        while (list.Count > 0)
        {
            var i = random.Next(list.Count);
            result.Add(list[i]);
            list.RemoveAt(i);
        }
        return result;
    }

    /// <summary>The point <paramref name="value"/> of the way from min to max; not clamped.</summary>
    public static float SelectValueFromRange(float minValue, float maxValue, float value) => (maxValue - minValue) * value + minValue;

    // A generator per call, seeded from the game's stream so a seeded run repeats.
    private static Random FreshGenerator() => new(GameRandom.Range(0, int.MaxValue));

    // ---- conversions ----

    /// <summary>True exactly when all four components are 0.</summary>
    public static bool IsColorEmpty(Color color) => color.R == 0f && color.G == 0f && color.B == 0f && color.A == 0f;

    /// <summary>The rotation whose Euler angles, in degrees, are the vector's components.</summary>
    public static Quaternion Vector3ToQuaternion(Vector3 vector) => MathUtil.FromEuler(vector);

    /// <summary>A deep copy made by writing the record text form and reading it back.</summary>
    public static T CreateCloneObject<T>(T obj) where T : class => RecordJson.Read<T>(RecordJson.Write(obj));
}
