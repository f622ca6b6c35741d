using Clipzy.Engine;
using Clipzy.Engine.Animation;
using Clipzy.Game.Core;

namespace Clipzy.Game.Locations;

/// <summary>
/// Traffic past a set: a car at a time drives along one of four ways, the next one setting off half a
/// second to ten seconds later, so cars may overlap. Cars belong to the set and go with it.
/// </summary>
public sealed class CarMoverController : Component
{
    public const string FRONT_TO_BACK = "FrontToBack";
    public const string BACK_TO_FRONT = "BackToFront";
    public const string RIGHT_TO_LEFT = "RightToLeft";
    public const string LEFT_TO_RIGHT = "LeftToRight";
    public const float MIN_PAUSE = 0.5f;
    public const float MAX_PAUSE = 10f;

    public List<string> CarsAnims = new();
    public bool canPlaceCar = true;
    public List<SceneObject> Cars = new();

    private Timer? pause;
    private bool warned;

    protected override void OnStart() => CarsAnims = new List<string> { FRONT_TO_BACK, BACK_TO_FRONT, RIGHT_TO_LEFT, LEFT_TO_RIGHT };

    protected override void OnUpdate()
    {
        if (canPlaceCar) PlaceCar();
    }

    protected override void OnDestroy() => pause?.Kill();

    /// <summary>Sends one car across.</summary>
    public void PlaceCar()
    {
        canPlaceCar = false;
        if (Cars.Count == 0 || CarsAnims.Count == 0)
        {
            if (!warned) Log.Warning($"{SceneObject.Path}: no cars drive by because there are no cars or no ways.");
            warned = true;
            return;
        }
        // Under the set, not at the scene's top level: a car must not outlive the set it drives past.
        var car = CopyRecipe.Copy(Cars[GameRandom.Range(0, Cars.Count)], Transform);
        var way = CarsAnims[GameRandom.Range(0, CarsAnims.Count)];
        var clips = car.GetComponent<ClipPlayer>();
        if (clips is null || !clips.Play(way))
        {
            if (!warned) Log.Warning($"{SceneObject.Path}: the car '{car.Name}' cannot drive '{way}'.");
            warned = true;
            SceneObject.DestroyImmediate(car);
        }
        else
        {
            car.AddComponent(new TimedRemoval { Seconds = clips.GetClipLength(way) });
        }
        pause = TimeUtility.Delay(GameRandom.Range(MIN_PAUSE, MAX_PAUSE), () => canPlaceCar = true);
    }
}
