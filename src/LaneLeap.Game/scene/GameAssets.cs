using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Scene;

/// <summary>
/// Meshes and sound clips, made once per process: they never change after building, so every
/// game (and every test) can share them. Materials are per scene and live elsewhere.
/// </summary>
public sealed class GameAssets
{
    private static readonly Lazy<GameAssets> Instance = new(() => new GameAssets(), LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly Mesh[] _playerCars;

    private GameAssets()
    {
        Sounds = GameSounds.Create();
        _playerCars = new Mesh[22];
        for (int i = 0; i < _playerCars.Length; i++) _playerCars[i] = BuildBoxCar(i);
        ShieldBubble = new MeshBuilder().Box(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One, Color.White).Build("shield");
    }

    public static GameAssets Shared => Instance.Value;

    public GameSounds Sounds { get; }
    public Mesh ShieldBubble { get; }

    public Mesh PlayerCar(int index) => _playerCars[index];

    private static Mesh BuildBoxCar(int index)
    {
        var paint = Color.FromHex(index % 2 == 0 ? "#3F7D3A" : "#E2572B");
        return new MeshBuilder()
            .Box(new System.Numerics.Vector3(0f, 0.45f, 0f), new System.Numerics.Vector3(1f, 0.5f, 2.2f), paint)
            .Box(new System.Numerics.Vector3(0f, 0.85f, -0.1f), new System.Numerics.Vector3(0.85f, 0.35f, 1.1f), Color.FromHex("#2A3440"))
            .Build("car " + index);
    }
}
