using System.Collections.Immutable;
using System.Numerics;
using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Core;

namespace LaneLeap.Game.Scene;

/// <summary>Every value the scenes set on their components, grouped by what it tunes.</summary>
public static class SceneTuning
{
    public const string ProductName = "Lane Leap";

    public static class Startup
    {
        public const float Seconds = 5f;
        /// <summary>
        /// From queueing the uploads to starting the game scene's warm-up: on two cores the first uploads and the
        /// warm-up's first compiling together held start-up frames past 50 ms.
        /// </summary>
        public const float WarmUpDelay = 0.5f;
        /// <summary>Pooled copies the start-up screen builds a frame (~0.1-0.2 ms each): all of them well inside its five seconds.</summary>
        public const int PoolCopiesPerFrame = 4;
        /// <summary>How long before the switch the start-up's garbage is collected (a gen-1 collection, ~5-9 ms).</summary>
        public const float CollectBeforeSwitch = 0.25f;
        public static readonly Color Background = Color.FromHex("#1B2140");
        public static readonly Color Title = Color.FromHex("#FFD23F");
        public static readonly Color Subtitle = Color.FromHex("#E8ECFF");
        public const float TitleSize = 150f;
        public const float SubtitleSize = 54f;
        /// <summary>The logo's plate, high over the road so the car below stays clear.</summary>
        public static readonly Color Plate = Color.FromHex("#1B2140D8");
        public static readonly System.Numerics.Vector2 LogoAt = new(0.5f, 0.78f);
        public static readonly System.Numerics.Vector2 PlateSize = new(1000f, 330f);
        /// <summary>Low behind the car and a little to its right, looking up the road past it.</summary>
        public static readonly System.Numerics.Vector3 CameraAt = new(0.02f, 0.13f, -0.62f);
        public static readonly System.Numerics.Vector3 LookAt = new(-0.05f, 0.05f, 0.5f);
        public const float FieldOfView = 40f;
        public const float FogStart = 4f;
        public const float FogEnd = 9f;
        /// <summary>How fast the road's markings run under the car, world units a second.</summary>
        public const float RoadSpeed = 2f;
    }

    public static class Road
    {
        /// <summary>
        /// Close enough that the car reaches the 35th waypoint, from which blocks are recycled and
        /// traffic comes, within three flat blocks; each reached waypoint costs the car one still
        /// physics step, so closer would eat more of its speed.
        /// </summary>
        public const float WaypointSpacing = 0.25f;
        /// <summary>The flat block: twelve waypoints, so the first three blocks hold the first 36.</summary>
        public const float BlockLength = 3f;
        /// <summary>The hump and the bridge: shaped over their first <see cref="BlockLength"/>, then a straight run
        /// with no waypoint, long enough for the slow motion's window of 3 to 4 units before the next one.</summary>
        public const float LongBlockLength = 6.8f;
        public const float HalfWidth = 0.155f;
        public const float GroundHalfWidth = 14f;
        /// <summary>The ground beside the road starts this far behind the camera and runs on past the fog's end.</summary>
        public const float RoadsideGroundBehind = 2f;
        public const float RoadsideGroundLength = World.FogEnd + RoadsideGroundBehind + 4f;
        public const float SurfaceThickness = 0.1f;
        public const float TriggerHeight = 1.2f;
        public const float HumpHeight = 0.06f;
        public const float BridgeRise = 0.06f;
        /// <summary>Every block is active, so every block's waypoints are in the list from the start; sixteen
        /// blocks reach past the fog, while a new car (at the end of the tenth block of the queue, seven
        /// blocks ahead) waits only a moment for its waypoint among the few blocks beyond it.</summary>
        public const int Blocks = 16;
        public const int Maxenable = 16;
        /// <summary>A traffic car at the first recycling; from then on the traffic's pressure ramp sets the gaps.</summary>
        public const int Maxdifficaly = 3;
        public const int Difficalyvalue = 4;
        public const int DiamondsPerBlock = 2;
        public static readonly System.Numerics.Vector3 Start = new(0f, 0f, 10f);
    }

    public static class Car
    {
        public const float ModelScale = WorldGeometry.Scale;
        public const float Mass = 150f;
        public const float Dur = 0.2f;
        public const float EngineVolume = 0.5f;
        // A little way into the first block, so the car starts inside its volume (and within reach of its first waypoint).
        public static readonly System.Numerics.Vector3 Spawn = new(WorldGeometry.LeftLane, 0.02f, Road.Start.Z + 0.2f);
    }

    public static class Follow
    {
        public const float CameraBehind = 0.95f;
        /// <summary>Low behind the car, looking only a little down, so the horizon and oncoming traffic sit below the top panels.</summary>
        public static readonly System.Numerics.Vector3 Offset = new(0f, 0.15f, -CameraBehind);
        public const float SideRate = 6f;
        public const float HeightRate = 4f;
        public const float StartFieldOfView = 40f;
        /// <summary>Degrees the view widens at top speed.</summary>
        public const float SpeedWidening = 5f;
    }

    public static class Scenery
    {
        public const float Spacing = 12f;
        public const int Blocks = 12;
        public const int Window = 9;
        public const int BalloonSpeed = 12;
        public const float BalloonHeight = 1.1f;
        public const float BalloonSide = 1.7f;
        public const float BalloonCircle = 0.35f;
        /// <summary>The first slot is the one the road starts in, so the car starts beside scenery.</summary>
        public const int FirstSlot = 0;
        /// <summary>
        /// The rig trails the car, so a block is recycled only once the car, and the camera behind
        /// it, have passed its far end.
        /// </summary>
        public const float RigLead = -(Follow.CameraBehind + 0.5f);
        /// <summary>World units from the camera past which a scenery chunk is drawn at far detail.</summary>
        public const float FarDetailDistance = 4f;
        /// <summary>World units past which fixed-colour scenery leaves out what is under a pixel across, and crowns have fewer facets.</summary>
        public const float DistantDetailDistance = 20f;
    }

    /// <summary>Sky, fog, road and scenery colour of each theme, in theme order. Components get their own copies.</summary>
    public static class Themes
    {
        public static readonly ImmutableArray<Color> Sky = [Color.FromHex("#8FD3F4"), Color.FromHex("#FFB38A"), Color.FromHex("#C9E7FF"), Color.FromHex("#F2D68C"), Color.FromHex("#3B4A84")];
        public static readonly ImmutableArray<Color> Fog = [Color.FromHex("#CBEAF7"), Color.FromHex("#FFD3B5"), Color.FromHex("#EAF4FB"), Color.FromHex("#F6E6B8"), Color.FromHex("#5A6AA0")];
        public static readonly ImmutableArray<Color> Road = [Color.FromHex("#5B606C"), Color.FromHex("#6A5C63"), Color.FromHex("#7E8693"), Color.FromHex("#8A7560"), Color.FromHex("#3D4256")];
        public static readonly ImmutableArray<Color> Scenery = [Color.FromHex("#7BC950"), Color.FromHex("#D9A441"), Color.FromHex("#F3F7FA"), Color.FromHex("#E3C079"), Color.FromHex("#3E8A72")];
        public const float TransitionSeconds = 3f;
    }


    public static class Missions
    {
        /// <summary>
        /// Two rounds of the nine single goals before every level pairs two: the second round repeats
        /// each goal a step harder, so a player has met every goal twice before juggling two at once.
        /// </summary>
        public const int CombinationmissionStart = 2;
    }

    /// <summary>Fuel added per frame by a can while the last shown level is nearly empty.</summary>
    public const float FuelRefillStep = 0.2f;

    public static class Camera
    {
        public const float NearClip = 0.05f;
        public const float FarClip = 200f;
    }

    public static class World
    {
        public const float FogStart = 6f;
        public const float FogEnd = 38f;
        public static readonly Color Ambient = new(0.50f, 0.55f, 0.62f);
        public static readonly Vector3 SunEuler = new(50f, -30f, 0f);
        public static readonly Color Sun = Color.FromHex("#FFF4DD");
        public const float SunIntensity = 1.05f;
        /// <summary>Where the sun shows: low ahead and to the right, where the view looks (the light itself comes from behind the camera, to light the cars' backs).</summary>
        public static readonly Vector3 SunInSky = new(0.42f, 0.045f, 1f);
        /// <summary>Distant hills on the horizon: their tint through the haze, and their height (sine of the angle).</summary>
        public static readonly Color HillTint = Color.FromHex("#3F7A5C");
        public const float HillHeight = 0.055f;
    }
}
