using System.Collections;
using Clipzy.Engine;
using Clipzy.Engine.UI;

namespace Clipzy.Game.UI;

/// <summary>The scene's own loading overlay: up for a moment while the scene settles, then faded out and switched off.</summary>
public sealed class OpeningLoader : Component
{
    public float seconds = 0.6f;

    private const float FadeSeconds = 0.25f;

    protected override void OnEnable() => StartRoutine(Run());

    private IEnumerator Run()
    {
        var group = GetComponent<FadeGroup>() ?? AddComponent<FadeGroup>();
        group.Opacity = 1f;
        yield return Wait.Seconds(seconds);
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
