using LaneLeap.Engine.Rendering;
using LaneLeap.Game.Art;

namespace LaneLeap.Game.Scene;

/// <summary>The traffic's scene values: spawner settings, template sizes, engine sound and wreck smoke. World units unless named otherwise.</summary>
public static class TrafficTuning
{
    /// <summary>Speed of every traffic car before the first boost; the same value the end of a boost restores, so traffic never changes pace.</summary>
    public const float Carspeed = 1.2f;
    /// <summary>Every fifth car spawned is the police car.</summary>
    public const int CoinGeneratetime = 5;
    public const int Policenumber = TrafficCarArt.SpecialIndex;

    /// <summary>World units past which a car's wheels have fewer facets: about ten pixels tall there, and a tenth into the fog.</summary>
    public const float FarDetailDistance = 8f;

    /// <summary>Copies of each model built with the scene; a few cars and wrecks are on the road at once.</summary>
    public const int PooledCarsEach = 3;

    /// <summary>Several cars may be audible at once; each stays below the player's own engine.</summary>
    public const float EngineVolume = 0.35f;

    /// <summary>
    /// Traffic over a run: after the first car, which comes at the first recycling, a car every third
    /// recycling, every second after 40 s of play and every one after 80 s. Speed raises the pressure too, since
    /// a faster car recycles the road sooner.
    /// </summary>
    public static class Pressure
    {
        public const int Gentlest = 2;
        public const int Densest = 0;
        public const float StepSeconds = 40f;
    }

    public static class CarOver
    {
        /// <summary>Space between the roof and the volume, so a player's car taller than the traffic car does not graze it in a crash.</summary>
        public const float Gap = 0.04f;
        /// <summary>Tall enough to hold the player's car at the top of a jump (about 0.2 above the road).</summary>
        public const float Height = 0.25f;
    }

    public static class Smoke
    {
        public const int Puffs = 5;
        public const float Lifetime = 1.4f;
        public const float Rise = 0.12f;
        public const float StartSize = 0.018f;
        public const float EndSize = 0.045f;
        /// <summary>Sideways drift at the end of a puff's life, alternating left and right by puff.</summary>
        public const float Drift = 0.02f;
        /// <summary>Degrees a puff turns about the vertical over its life.</summary>
        public const float Spin = 120f;
        /// <summary>Height above the wreck's origin, as a fraction of the body height, where puffs start.</summary>
        public const float SourceHeight = 0.7f;
        /// <summary>Drawn unlit, so the smoke keeps its grey whatever the sun and sky.</summary>
        public static readonly Color Colour = Color.FromHex("#77726E");
        /// <summary>Opacity of each fade stage, first to last; a puff steps through them as it ages.</summary>
        public static ReadOnlySpan<float> FadeAlphas => [0.8f, 0.65f, 0.5f, 0.32f, 0.15f];
    }
}
