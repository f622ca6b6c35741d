using BenchmarkDotNet.Attributes;
using Clipzy.Engine;
using Clipzy.Engine.Hosting;
using Clipzy.Game;
using Clipzy.Game.Catalogue;
using Clipzy.Game.Character;

namespace Clipzy.Bench;

/// <summary>Dressing a character once its resources are cached, and posing an animated one with three accessories.</summary>
[MemoryDiagnoser]
public class CharacterBenchmarks
{
    private HeadlessHost _host = null!;
    private BenchHost _bench = null!;
    private Character _character = null!;
    private StateAnimator _animator = null!;
    private SkinnedMeshRenderer _body = null!;
    private ItemStack _outfit = null!;

    [GlobalSetup]
    public void Setup()
    {
        _bench = new BenchHost();
        _host = _bench.Host;
        ClipzyGame.Install();
        var root = CharacterModel.Build();
        _character = root.GetComponent<Character>()!;
        _animator = root.GetComponent<StateAnimator>()!;
        _body = _character.Base!.GetComponent<SkinnedMeshRenderer>()!;
        _outfit = new ItemStack(new Item[]
        {
            new Gender { id = "Female_A", type = GenderType.Female },
            new SkinColor { id = "Brown_1", type = SkinColorType.Brown },
            new Skin { id = "Skin_6", textureIndex = 6 },
            new Headdress { id = "Headdress_10", index = 10, accessoryType = AccessoryType.Headdress },
            new Hair { id = "Hair_24", index = 24, accessoryType = AccessoryType.Hair },
            new Backdress { id = "Backdress_5", index = 5, accessoryType = AccessoryType.Backdress },
        });
        _character.Render(_outfit);
        _animator.Play(DanceMoves.Floss);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _bench.Dispose();
    }

    /// <summary>A full outfit: costume texture, hat, hair and wings, all from the resource cache.</summary>
    [Benchmark]
    public void RenderFullOutfit() => _character.Render(_outfit);

    /// <summary>One frame of the animator posing the skeleton (the accessories ride on the bones).</summary>
    [Benchmark]
    public void PoseOneFrame() => _animator.Evaluate(1f / 60f);

    /// <summary>One frame of posing plus CPU skinning of the body, as the desktop pass does before drawing.</summary>
    [Benchmark]
    public Mesh? PoseAndSkinOneFrame()
    {
        _animator.Evaluate(1f / 60f);
        return _body.PosedMesh();
    }
}
