using System.Numerics;
using Pulp;
using Pulp.Application;
using Pulp.Hosting;
using Pulp.Input;
using Pulp.IO;
using SliceAndBlend.Content;
using YurnWorks.Environments;
using YurnWorks.Systems;
using YurnWorks.Systems.GameStates;
using YurnWorks.Slicers;
using YurnWorks.Throwers;

namespace SliceAndBlend.GameBench;

/// <summary>
/// The app's own scenes started headless at 60 frames a second over a throw-away data folder, played past the
/// tutorial into level 1. The board's target is raised out of reach so that it keeps counting, and it bends back and
/// forth so that each count moves it.
/// </summary>
internal sealed class GameSession : IDisposable
{
    public const float FrameDelta = 1f / 60f;
    private const int UnreachableTarget = 100_000;

    private readonly string dataFolder;

    public GameSession()
    {
        dataFolder = Directory.CreateTempSubdirectory("game-bench-").FullName;
        Environment.SetEnvironmentVariable(PersistentDataFolder.OverrideVariable, dataFolder);
        (AppInfo.ScreenWidth, AppInfo.ScreenHeight) = (540, 960);
        RandomSource.Seed(1234);
        Host = new HeadlessHost(FrameDelta);
        Pointer = HeadlessBackends.Install(Host.Engine).Pointer;
        GameContent.Register(Host.Engine);
        Host.Start();
        Host.StepSeconds(2f);
        Hand = new PointerThrower(Pointer, Host);
        Hand.Throw(new Vector2(270, 300), new Vector2(200, 600));
        if (!Yurn.GetSystem<GameStateSystem>()!.IsGamePlaying) throw new InvalidOperationException("The first drag did not start the level.");
        Board = SceneObject.FindFirst<BreakableWood>() ?? throw new InvalidOperationException("The level has no board.");
        Board.targetPieceCount = UnreachableTarget;
        Board.SceneObject.AddComponent<BendTurnaround>().board = Board;
        Thrower = SceneObject.FindFirst<Thrower>() ?? throw new InvalidOperationException("The level has no thrower.");
        Blade = SceneObject.FindFirst<Slicer>() ?? throw new InvalidOperationException("The level has no blade.");
    }

    public HeadlessHost Host { get; }
    public SimulatedPointer Pointer { get; }
    public PointerThrower Hand { get; }
    public BreakableWood Board { get; }
    public Thrower Thrower { get; }
    public Slicer Blade { get; }

    public void Dispose()
    {
        Host.Close();
        Environment.SetEnvironmentVariable(PersistentDataFolder.OverrideVariable, null);
        Directory.Delete(dataFolder, recursive: true);
    }
}
