using System.Collections;
using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Game.UI;

/// <summary>
/// The scene's own loading overlay: up from the scene's very first frame while it settles, then run up
/// to 100 %, faded out and switched off. It stays at least <see cref="seconds"/> and, where the scene
/// says when it is complete (<see cref="ready"/>), until then, so the first frame a player sees of it
/// is a finished one; <see cref="longest"/> bounds the wait should something never arrive.
/// </summary>
public sealed class OpeningLoader : Component
{
    public float seconds = 0.6f;

    /// <summary>True once everything the scene shows at first is in place; null waits for <see cref="seconds"/> only.</summary>
    public Func<bool>? ready;

    public float longest = 5f;

    private const float FadeSeconds = 0.25f;

    protected override void OnEnable() => StartRoutine(Run());

    private IEnumerator Run()
    {
        var group = GetComponent<FadeGroup>() ?? AddComponent<FadeGroup>();
        group.Opacity = 1f;
        yield return Wait.Seconds(seconds);
        var waited = seconds;
        while (ready is not null && !ready() && waited < longest)
        {
            waited += Time.DeltaTime;
            yield return null;
        }
        // Full first, then gone.
        if (SceneObject.GetComponentInChildren<LoadingProgress>() is { } progress)
        {
            progress.Finish();
            yield return Wait.Seconds(LoadingProgress.FINISH_SECONDS + 0.02f);
        }
        for (float t = 0; t < FadeSeconds; t += Time.DeltaTime)
        {
            group.Opacity = 1f - t / FadeSeconds;
            yield return null;
        }
        group.Opacity = 0f;
        SceneObject.SetActive(false);
        group.Opacity = 1f;
    }
}
