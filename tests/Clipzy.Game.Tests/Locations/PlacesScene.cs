using Clipzy.Engine;
using Clipzy.Engine.Storage;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.Locations;
using Clipzy.Game.UI;

namespace Clipzy.Game.Tests.Locations;

/// <summary>The main scene with a player standing in their place, and the steps of choosing places and furniture.</summary>
public sealed class PlacesScene : IDisposable
{
    public const string KITCHEN = "Location_KITCHEN_Sunny_Kitchen";
    public const string COZY = "Location_LIVINGROOM_Cozy_Room";
    public const string ICONS = "Canvas/ChangableItems";

    public PlacesScene(Action<User>? prepare = null)
    {
        T = new GameTestHost();
        if (prepare is not null)
        {
            // The record as stored before the game starts.
            T.BootRecord();
            prepare(T.User);
            RuntimeDB.SaveUser();
            KeyValueStore.Flush();
            T.Reopen(TimeSpan.Zero);
        }
        T.OpenMain();
        T.Host.StepSeconds(1);
    }

    public GameTestHost T { get; }

    public User User => T.User;

    public static LocationChoose? Places => SceneObject.FindComponent<LocationChoose>();

    public static LocationDecorationChoose? Furniture => SceneObject.FindComponent<LocationDecorationChoose>();

    public static CanvasGroupState ShownScreen => CanvasController.Instance!.FrameState;

    /// <summary>The player record as it would be written now.</summary>
    public string Record() => RecordJson.Write(User);

    /// <summary>The record the store holds, read back as the next start would.</summary>
    public User Stored()
    {
        var user = new User();
        RecordJson.ReadInto(KeyValueStore.GetString(RuntimeDB.USER_KEY), user);
        return user;
    }

    public void Tap(string path)
    {
        T.Host.Tap(path);
        T.Host.StepSeconds(0.5);
    }

    public void OpenPlaces() => Tap("Canvas/Navigation/Location");

    /// <summary>Steps the place chooser forward to the location <paramref name="id"/>.</summary>
    public void BrowseTo(string id)
    {
        for (int i = 0; i < 10 && Places!.Current?.id != id; i++) Tap("Canvas/LocationChoose/Sheet/Content/Next");
        Assert.Equal(id, Places!.Current?.id);
    }

    public static Item Item(string id) => ItemsDB.Items.GetItemById(id)!;

    public static ActiveItem Slot(LocationDecorationType kind) => LocationController.Instance!.decorationItemsParents.Single(s => s.itemType == kind);

    /// <summary>Presses and releases the pointer on the middle of <paramref name="slot"/>'s tap box, as a player taps the furniture.</summary>
    public void TapFurniture(ActiveItem slot)
    {
        var box = slot.SceneObject.GetComponentInChildren<BoxCollider>()!;
        var world = System.Numerics.Vector3.Transform(box.Center, box.Transform.WorldMatrix);
        var screen = MainCameraController.GetCamera!.WorldToScreenPoint(world);
        T.Host.Tap(new System.Numerics.Vector2(screen.X, screen.Y));
        T.Host.StepSeconds(0.5);
    }

    public void Dispose() => T.Dispose();
}
