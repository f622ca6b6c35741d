using System.Collections;
using Clipzy.Engine;
using Clipzy.Engine.UI;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Core;
using Clipzy.Game.UI;

namespace Clipzy.Game.Character.Customization;

/// <summary>
/// The customization screen: six category buttons over one scrolling list of item buttons, the
/// preview character and the buy/equip panel. The list is built once; opening a category hides the
/// other categories' buttons and refreshes its own from the player's equipped items, so previews
/// and equipped markers are always current.
/// </summary>
public sealed class CharacterCustomizationController : Component
{
    public SceneObject? MainScrollView;
    public Transform? CategoriesContent;
    public Transform? ItemsContent;
    public Character? Character;
    public Button? GenderButton;
    public Button? SkinColorButton;
    public Button? SkinButton;
    public Button? HairButton;
    public Button? HatsButton;
    public Button? WingsButton;
    public Button? ApplyButton;
    public BuyButtonsController? buttonsController;
    public bool isInitialize;

    /// <summary>The screen last started; item buttons run their picture loads on it.</summary>
    private static CharacterCustomizationController? _instance;

    public static CharacterCustomizationController? Instance => _instance;

    /// <summary>Seconds the celebration pose holds after a purchase.</summary>
    public const float VictorySeconds = 1f;

    /// <summary>The category shown now (for the layout's heading); raised after every switch.</summary>
    public ItemCategory? ShownCategory { get; private set; }

    public event Action<ItemCategory>? CategoryShown;

    private StateAnimator? Animator => Character?.GetComponent<StateAnimator>();

    private int _picturesLoading;
    private long _startFrame = -1;

    /// <summary>
    /// The screen is complete: its list is built, a frame has laid it out, and every tile picture asked
    /// for has arrived. The scene's opening cover waits for this.
    /// </summary>
    public bool IsComplete => isInitialize && _picturesLoading == 0 && _startFrame >= 0 && Time.FrameCount - _startFrame >= 2;

    protected override void OnStart()
    {
        SceneInstance.Replace(ref _instance, this);
        _startFrame = Time.FrameCount;
        Animator?.SetBool(DanceMoves.FlyIdleBool, false);
        Animator?.SetBool(DanceMoves.RelaxBool, true);

        ApplyButton?.OnClick.AddListener(RuntimeDB.SaveUser);
        foreach (var (button, category) in CategoryButtons())
            button?.OnClick.AddListener(() =>
            {
                MainScrollView?.SetActive(true);
                Show(category);
            });

        if (!isInitialize)
        {
            Initialize();
            isInitialize = true;
        }
    }

    protected override void OnDestroy()
    {
        SceneInstance.Release(ref _instance, this);
    }

    private IEnumerable<(Button?, ItemCategory)> CategoryButtons() => new[]
    {
        (GenderButton, ItemCategory.Gender), (SkinColorButton, ItemCategory.SkinColor), (SkinButton, ItemCategory.Skin),
        (HairButton, ItemCategory.Hair), (HatsButton, ItemCategory.Hats), (WingsButton, ItemCategory.Wings),
    };

    public void Initialize()
    {
        MainScrollView?.SetActive(true);
        SpawnGender();
        SpawnSkinColor();
        SpawnSkins();
        SpawnHats();
        SpawnWings();
        SpawnHair();
        SetActiveGender();
    }

    // ---- showing a category ----

    public void SetActiveGender() => Show(ItemCategory.Gender);
    public void SetActiveSkinColor() => Show(ItemCategory.SkinColor);
    public void SetActiveSkins() => Show(ItemCategory.Skin);
    public void SetActiveHair() => Show(ItemCategory.Hair);
    public void SetActiveHats() => Show(ItemCategory.Hats);
    public void SetActiveWings() => Show(ItemCategory.Wings);

    private void Show(ItemCategory category)
    {
        if (ItemsContent is null) return;
        ItemsContent.DisableChildsExcept(0);
        var equiped = RuntimeDB.localUser?.EquipedItems ?? new ItemStack();
        foreach (var child in ItemsContent.Children.ToArray())
        {
            var kind = child.SceneObject.GetComponent<ButtonTypeCategory>();
            if (kind is null || !kind.Matches(category)) continue;
            child.SceneObject.GetComponent<ItemButtonController>()?.SetDependencyItems(equiped).InitializeSelf();
            child.SceneObject.SetActive(true);
        }
        // Another category opens at its heading and first row; the same one opened again after an
        // equip stays where the player was.
        if (category != ShownCategory) MainScrollView?.GetComponent<ScrollView>()?.ScrollToStart();
        ShownCategory = category;
        CategoryShown?.Invoke(category);
    }

    // ---- building the list ----

    public void SpawnGender() => Spawn(ItemCategory.Gender);
    public void SpawnSkinColor() => Spawn(ItemCategory.SkinColor);
    public void SpawnSkins() => Spawn(ItemCategory.Skin);
    public void SpawnHair() => Spawn(ItemCategory.Hair);
    public void SpawnHats() => Spawn(ItemCategory.Hats);
    public void SpawnWings() => Spawn(ItemCategory.Wings);

    private void Spawn(ItemCategory category)
    {
        if (ItemsContent is null) return;
        ItemsContent.DisableChildsExcept(0);
        var user = RuntimeDB.localUser;
        var passed = user?.tutorialsStatus.customizationPassed ?? false;
        var template = PrefabsController.EnsureInstance().GetPrefab(Prefab.ITEM_BUTTON);
        if (template is null)
        {
            Log.Error($"No \"{Prefab.ITEM_BUTTON}\" template is registered; the {category.Name} list stays empty.");
            return;
        }
        var items = category.ItemsIn(ItemsDB.Items);
        // A hat or a back piece can be taken off: the list opens with its None tile.
        if (category.ItemClass is null && NoneChoice.For(category.Slot) is { } none) items.Insert(0, none);
        foreach (var item in items)
        {
            // Locked items wait until the first run is over; a new player sees what can be worn now.
            if (!passed && item.unlockCondition.IsLocked) continue;
            var obj = template.Instantiate(ItemsContent);
            obj.Transform.SetAsLastSibling();
            var kind = obj.GetComponent<ButtonTypeCategory>() ?? obj.AddComponent<ButtonTypeCategory>();
            if (category.ItemClass is { } cls) kind.Initialize(cls);
            else kind.Initialize(category.Slot);
            var button = obj.GetComponent<ItemButtonController>();
            if (button is null) continue;
            var shown = item;
            button.SetDependencyItems(user?.EquipedItems ?? new ItemStack())
                .Initialize(shown, () => buttonsController?.Initialize(shown, () => TapCategory(category), OnBought, null));
            if (shown.Reference is { equiped: true }) button.TapInCode();
        }
    }

    /// <summary>After an equip: the category is opened again as if its button were tapped, refreshing its tiles.</summary>
    private void TapCategory(ItemCategory category)
    {
        var child = CategoriesContent?.Find(category.Name)?.SceneObject.GetComponent<Button>();
        child?.OnClick.Invoke();
    }

    /// <summary>After a purchase: a second of celebration in the new look, then back to relaxing.</summary>
    private void OnBought()
    {
        var animator = Animator;
        animator?.SetBool(DanceMoves.RelaxBool, false);
        animator?.SetBool(DanceMoves.VictoryBool, true);
        if (RuntimeDB.localUser is { } user) Character?.Render(user.EquipedItems);
        TimeUtility.Delay(VictorySeconds, () =>
        {
            animator?.SetBool(DanceMoves.RelaxBool, true);
            animator?.SetBool(DanceMoves.VictoryBool, false);
        });
    }

    // ---- pictures ----

    /// <summary>Loads a texture without blocking and puts it into <paramref name="destination"/> once it is there (or nothing, if it is missing).</summary>
    public void AsyncTextureLoad(RawImage destination, string path)
    {
        _picturesLoading++;
        StartRoutine(LoadTexture(destination, path));
    }

    private IEnumerator LoadTexture(RawImage destination, string path)
    {
        var request = Resources.LoadAsync<Texture2D>(path);
        while (!request.IsDone) yield return null;
        _picturesLoading--;
        if (!destination.IsDestroyed) destination.Texture = request.Asset;
    }
}
