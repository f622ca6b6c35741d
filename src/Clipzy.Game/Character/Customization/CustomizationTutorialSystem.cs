using System.Globalization;
using System.Text.RegularExpressions;
using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Engine.UI;
using Clipzy.Game.Art;
using Clipzy.Game.Core;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// The first-run nickname step on top of the customization screen: the player types a nickname or
/// draws a random one and confirms it. Confirming makes it the user name (lower case; only a–z,
/// 0–9, space, "_" and "." kept), marks the first-run customization as passed and saves the record,
/// which is what sends later launches straight to the main scene.
/// </summary>
public sealed partial class CustomizationTutorialSystem : Component
{
    public const int NICKNAME_MAX_LENGTH = 15;

    public bool debugEnabled;
    public Button? ContinueButton;
    public Button? RandomNameButton;
    public TextInput? InputField;
    public UiLayer? TutorialCanvas;
    public List<SceneObject> DisableOnTutorial = new();
    public SceneObject? WrongNicknamePopup;
    public Label? WrongNicknameText;

    /// <summary>The line under the field: the name as it will appear, and the count against the limit.</summary>
    public Label? PreviewText;
    public Label? CountText;

    private string? _previewed;

    private bool _wired;

    [GeneratedRegex("[^a-z0-9 _.]")]
    private static partial Regex NotAllowed();

    /// <summary>The user name a typed nickname becomes.</summary>
    public static string CleanNickname(string typed) => NotAllowed().Replace(typed.ToLower(CultureInfo.CurrentCulture), "");

    /// <summary>Whether the nickname layer is up now.</summary>
    public bool IsRunning => TutorialCanvas is { Shown: true };

    protected override void OnStart() => StartStep();

    protected override void OnUpdate()
    {
        if (!IsRunning || InputField is null || InputField.Text == _previewed) return;
        _previewed = InputField.Text;
        var preview = NicknamePreview.For(_previewed, NICKNAME_MAX_LENGTH);
        if (PreviewText is not null)
        {
            PreviewText.Text = preview.Line;
            PreviewText.Color = preview.Refused ? Palette.Red : Palette.Purple;
        }
        if (CountText is not null) CountText.Text = preview.Count;
    }

    private void StartStep()
    {
        TutorialCanvas?.Hide();
        if (!debugEnabled || RuntimeDB.localUser is null || RuntimeDB.localUser.tutorialsStatus.customizationPassed) return;
        TutorialCanvas?.Show();
        if (InputField is not null) InputField.CharacterLimit = NICKNAME_MAX_LENGTH;
        // The step can run again; its handlers are attached once.
        if (!_wired)
        {
            _wired = true;
            InputField?.OnSelectEvent.AddListener(StopInputFieldAnimation);
            ContinueButton?.OnClick.AddListener(FinishTutorial);
            RandomNameButton?.OnClick.AddListener(() =>
            {
                if (InputField is not null) InputField.Text = RandomNickNameGenerator.Generate();
            });
        }
        foreach (var o in DisableOnTutorial) o.SetActive(false);
    }

    public void FinishTutorial()
    {
        var user = RuntimeDB.localUser;
        if (user is null) return;
        var typed = InputField?.Text ?? "";
        var nickname = CleanNickname(typed);
        // An entry that cleans down to nothing ("!!!", blanks) would leave the star without a name:
        // it is refused like an empty one.
        if (string.IsNullOrWhiteSpace(nickname))
        {
            if (WrongNicknameText is not null) WrongNicknameText.Text = NicknamePreview.RefusalFor(typed);
            ShowWrongNicknamePopup();
            return;
        }
        user.userName = nickname;
        user.tutorialsStatus.customizationPassed = true;
        RuntimeDB.SaveUser();
        StartStep();
    }

    public void ShowWrongNicknamePopup()
    {
        if (WrongNicknamePopup is null) return;
        WrongNicknamePopup.SetActive(true);
        WrongNicknamePopup.GetComponent<ClipPlayer>()?.Play();
    }

    public void StopInputFieldAnimation()
    {
        var player = InputField?.GetComponent<ClipPlayer>();
        if (player is null) return;
        player.Stop();
        if (player.DefaultClip is { } clip) player.Sample(clip, 0f);
    }
}
