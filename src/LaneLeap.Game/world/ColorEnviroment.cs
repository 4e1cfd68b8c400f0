using LaneLeap.Engine.Rendering;
using LaneLeap.Engine.Time;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.World;

/// <summary>
/// Colour themes: sky, fog, road and scenery fade towards the current theme, and every new
/// mission moves to the next one, remembered in the saved record.
/// </summary>
public sealed class ColorEnviroment : GenericS<ColorEnviroment>
{
    public const float BlendPerFrame = 0.05f;

    // Set by the scene.
    public SkyBoxColor skyboxColor = new();
    public FogColour fogColour = new();
    public RoadColor roadColor = new();
    public ObsEnviromentColor obsEnviromentColor = new();
    public float durationcolor;

    public int level;
    public bool gamestrat;
    public float timer;

    public int ThemeCount => skyboxColor._skcolor.Length;

    protected override void OnEnable() => GameEventHendler.OnNewMissionCreate += ChangeTheem;
    protected override void OnDisable() => GameEventHendler.OnNewMissionCreate -= ChangeTheem;

    protected override void Start()
    {
        level = DataManager.Instance.data!.levelcolor;
        ChangeTheem();
    }

    public void ChangeTheem()
    {
        ColorTransiter();
        if (gamestrat && level < ThemeCount)
        {
            level++;
            if (level == ThemeCount) level = 0;
            DataManager.Instance.data!.levelcolor = level;
        }
        gamestrat = true;
    }

    // A new mission may come while the last change still runs: each change keeps its routine in a pool.
    private RoutinePool<StepRoutine>? _transitions;

    /// <summary>Each frame closes 5 % of the remaining gap to the theme's colours.</summary>
    public Sequence ColorTransiter()
    {
        _transitions ??= new RoutinePool<StepRoutine>(() => new StepRoutine(BeginTransition, TransitionStep, null, null, waitFirst: false));
        return _transitions.Start(this, _transitions.Free().Arm());
    }

    private void BeginTransition() => timer = 0f;

    private bool TransitionStep()
    {
        if (timer >= durationcolor) return false;
        var settings = Runtime.Scenes.ActiveScene.RenderSettings;
        settings.FogColor = Color.Lerp(settings.FogColor, fogColour._skcolor[level], BlendPerFrame);
        if (skyboxColor.Skymetirial is { } sky)
            sky.BackgroundColor = Color.Lerp(sky.BackgroundColor, skyboxColor._skcolor[level], BlendPerFrame);
        Blend(obsEnviromentColor.Obsmatirial, obsEnviromentColor._obscolor[level]);
        Blend(roadColor.Roadmatirial, roadColor._roadcolor[level]);
        Blend(roadColor.Roadmatirial1, roadColor._roadcolor[level]);
        timer += Time.DeltaTime;
        return true;
    }

    private static void Blend(Material? material, Color target)
    {
        if (material is not null) material.Color = Color.Lerp(material.Color, target, BlendPerFrame);
    }
}
