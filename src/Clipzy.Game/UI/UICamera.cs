using System.Numerics;
using Clipzy.Engine;
using Clipzy.Game.Core;
using Clipzy.Engine.Effects;

namespace Clipzy.Game.UI;

/// <summary>
/// The interface's camera and the two coin effects that fly over the panels when coins or Clipzy
/// coins are paid: a burst from the middle of the screen (or a given spot) that flies into the
/// wallet icon the effect was positioned on. The interface is drawn straight onto the screen, so its
/// camera never renders; it is kept for the screens that ask for it.
/// </summary>
public sealed class UICamera : Component
{
    public Camera uICamera = null!;

    /// <summary>Where the coins effect lands (authored; may be absent).</summary>
    public RectTransform? coinsEffectTr;

    /// <summary>Where the Clipzy-coins effect lands (authored; may be absent).</summary>
    public RectTransform? clipzyCoinsEffectTr;

    public ParticleEmitter? coinsEffect;

    public ParticleEmitter? clipzyCoinsEffect;

    private static UICamera? _instance;

    public static UICamera? Instance => _instance;

    public static Camera? GetCamera => Instance?.uICamera;

    public static Transform? GetTransform => Instance?.Transform;

    protected override void OnCreate()
    {
        SceneInstance.Replace(ref _instance, this);
        uICamera = GetComponent<Camera>() ?? AddComponent<Camera>();
        uICamera.Enabled = false;
        if (coinsEffectTr is not null) coinsEffect = coinsEffectTr.SceneObject.GetComponentInChildren<ParticleEmitter>(includeInactive: true);
        if (clipzyCoinsEffectTr is not null) clipzyCoinsEffect = clipzyCoinsEffectTr.SceneObject.GetComponentInChildren<ParticleEmitter>(includeInactive: true);
    }

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref _instance, this);
    }

    /// <summary>Moves the coins effect onto <paramref name="uITransform"/> (the wallet's coin icon, say).</summary>
    public static void SetCoinsEffectPosition(RectTransform uITransform) => MoveOnto(Instance?.coinsEffectTr, uITransform);

    public static void SetClipzyCoinsEffectPosition(RectTransform uITransform) => MoveOnto(Instance?.clipzyCoinsEffectTr, uITransform);

    /// <summary>Bursts coins from the middle of the screen into the coins effect's place.</summary>
    public static void PlayCoinsEffect() => Play(Instance?.coinsEffect, Instance?.coinsEffectTr, null);

    public static void PlayCoinsEffect(RectTransform from) => Play(Instance?.coinsEffect, Instance?.coinsEffectTr, from);

    public static void PlayClipzyCoinsEffect() => Play(Instance?.clipzyCoinsEffect, Instance?.clipzyCoinsEffectTr, null);

    public static void PlayClipzyCoinsEffect(RectTransform from) => Play(Instance?.clipzyCoinsEffect, Instance?.clipzyCoinsEffectTr, from);

    // The holder keeps the target's place as drawn: its centre goes where the target's centre is.
    private static void MoveOnto(RectTransform? holder, RectTransform target)
    {
        if (holder is null)
        {
            Log.Error("The coin effect has no position holder in this scene.");
            return;
        }
        var parentRect = holder.Parent is RectTransform p ? p.CanvasRect : new Rect(0, 0, CanvasSpace.Width, CanvasSpace.Height);
        holder.AnchorMin = holder.AnchorMax = Vector2.Zero;
        holder.AnchoredPosition = target.CanvasRect.Center - parentRect.Min - holder.SizeDelta * (new Vector2(0.5f) - holder.Pivot);
    }

    private static void Play(ParticleEmitter? effect, RectTransform? holder, RectTransform? from)
    {
        if (effect is null || holder is null)
        {
            Log.Error("The coin effect is not set up in this scene.");
            return;
        }
        effect.Target = holder;
        Sound.SoundEffects.Play(Sound.SoundEffect.CoinBurst);
        // The burst starts where the payout is shown and ends in the wallet.
        var source = from?.CanvasRect.Center ?? new Vector2(CanvasSpace.Width / 2f, CanvasSpace.Height / 2f);
        var rt = effect.RectTransform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f);
        rt.AnchoredPosition = source - holder.CanvasRect.Center;
        effect.Play();
    }
}
