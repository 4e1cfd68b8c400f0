/*
 * Builds a car's geometry from the measurements and feature flags of one CarDesign. The
 * constructor turns them into side profiles extruded across the car: the lower body, and where the
 * design has them a cabin and a cargo body. BuildBody draws those solids and lays decals on the
 * same shapes, while BuildLamps puts the glowing parts into a separate builder supplied by the
 * caller. BuildWheel makes one wheel round the origin, and WheelCenters says where copies belong.
 * Profile points are (z, y) with the nose at positive z, and x runs across the car.
 */
using System.Numerics;
using LaneLeap.Engine.Rendering;

namespace LaneLeap.Game.Art;

/// <summary>
/// Turns a <see cref="CarDesign"/> into meshes: the painted body, the wheels, and the lamps that
/// glow. Every step adds one recognisable part, so the order below is the order a car is drawn.
/// </summary>
internal sealed class CarAssembler
{
    private readonly CarDesign _s;
    private readonly PrismShape _lower;
    /// <summary>
    /// Null for an open-top design; BuildBody then draws a cockpit, and RoofTopY uses a height
    /// derived from the belt line.
    /// </summary>
    private readonly PrismShape? _cabin;
    /// <summary>
    /// Set for a cargo box or a canvas back. Tank, drum and pickup bed have no such shape, so
    /// decals that need one are not drawn for them.
    /// </summary>
    private readonly PrismShape? _cargo;

    public CarAssembler(CarDesign design)
    {
        // Must come first, because the profile methods and width properties used below read it.
        _s = design;
        _lower = new PrismShape(LowerProfile(), 0f, design.HalfWidth, design.HalfWidth);
        if (!design.Has(CarFeatures.OpenTop))
            _cabin = new PrismShape(CabinProfile(), 0f, CabinHalfWidth, CabinHalfWidth - design.CabinTaper);
        // A box takes precedence if both flags are set. It is 0.01 wider than the body on each
        // side, so their side faces do not share a plane where they overlap; the canvas instead
        // starts inside the body and narrows towards the top.
        if (design.Has(CarFeatures.CargoBox))
            _cargo = new PrismShape(CargoProfile(), 0f, design.HalfWidth + 0.01f, design.HalfWidth + 0.01f);
        else if (design.Has(CarFeatures.CanvasBack))
            _cargo = new PrismShape(CanvasProfile(), 0f, design.HalfWidth - 0.02f, design.HalfWidth - 0.15f);
    }

    private float HalfLength => _s.Length * 0.5f;
    private float CabinHalfWidth => _s.HalfWidth - 0.03f;
    /// <summary>
    /// The rakes move the roof's ends inwards from the cabin's base. With CabinRear -1 and RearRake
    /// 0.3 the roof starts at -0.7.
    /// </summary>
    private float RoofRear => _s.CabinRear + _s.RearRake;
    private float RoofFront => _s.CabinFront - _s.FrontRake;
    private float RoofHalfWidth => CabinHalfWidth - _s.CabinTaper;
    private float RoofMidZ => (RoofRear + RoofFront) * 0.5f;

    /// <summary>
    /// Gives two centres per axle, negative x first, in the order front, rear, extra. The height
    /// equals the radius, so the tyres touch y = 0.
    /// </summary>
    public Vector3[] WheelCenters()
    {
        // Monster wheels stand outside the body, with their inner face 0.02 inside its side. Other
        // wheels sit under it, with their outer face 0.03 beyond the side.
        float x = _s.Has(CarFeatures.MonsterChassis)
            ? _s.HalfWidth + _s.WheelWidth * 0.5f - 0.02f
            : _s.HalfWidth - _s.WheelWidth * 0.5f + 0.03f;
        var axles = new List<float> { _s.FrontAxle, _s.RearAxle };
        // NaN marks a design without a third axle. It needs IsNaN, since NaN compares unequal even
        // to itself.
        if (!float.IsNaN(_s.ExtraAxle)) axles.Add(_s.ExtraAxle);
        var centers = new List<Vector3>();
        foreach (float z in axles)
        {
            centers.Add(new Vector3(-x, _s.WheelRadius, z));
            centers.Add(new Vector3(x, _s.WheelRadius, z));
        }
        return centers.ToArray();
    }

    public Mesh BuildWheel(string name) =>
        new MeshBuilder().Wheel(Vector3.Zero, _s.WheelRadius, _s.WheelWidth, ArtPalette.Tyre, ArtPalette.Hub).Build(name);

    /// <summary>
    /// Appends to the caller's builder and does not finish the mesh. Base solids and their decals
    /// use the same PrismShape, so a change to a profile moves both together.
    /// </summary>
    public void BuildBody(MeshBuilder b)
    {
        b.Prism(_lower.Profile, 0f, _s.HalfWidth, _s.HalfWidth, _s.Paint);
        AddWheelArches(b);
        AddFrontAndRear(b);
        if (_cabin is { } cabin) AddCabin(b, cabin);
        else AddOpenCockpit(b);
        if (_cargo is { } cargo) AddCargo(b, cargo);
        if (_s.Has(CarFeatures.Tank)) AddTank(b);
        if (_s.Has(CarFeatures.Drum)) AddDrum(b);
        if (_s.Has(CarFeatures.PickupBed)) AddPickupBed(b);
        AddLivery(b);
        AddRoofGear(b);
        AddRearGear(b);
        if (_s.Has(CarFeatures.MonsterChassis)) AddMonsterChassis(b);
    }

    public void BuildLamps(MeshBuilder b)
    {
        // Lamps are 0.03 deep and centred 0.008 beyond the end face, so they sink 0.007 into the
        // body and stand out 0.023. Their tops lie 0.03 below NoseY or TailY.
        float hx = _s.HalfWidth - 0.14f;
        float headY = _s.NoseY - 0.07f, tailY = _s.TailY - 0.07f;
        for (int side = -1; side <= 1; side += 2)
        {
            b.Box(new Vector3(side * hx, headY, HalfLength + 0.008f), new Vector3(0.18f, 0.08f, 0.03f), ArtPalette.HeadLamp);
            b.Box(new Vector3(side * hx, tailY, -HalfLength - 0.008f), new Vector3(0.16f, 0.08f, 0.03f), ArtPalette.TailLamp);
            b.Box(new Vector3(side * (_s.HalfWidth - 0.05f), headY, HalfLength + 0.008f), new Vector3(0.05f, 0.05f, 0.03f), ArtPalette.Indicator);
        }
        // The z given here must match the base plate that AddRoofGear draws: the middle of the
        // roof for police, 0.1 behind its front edge for an ambulance. Otherwise the lights hang
        // off their plate.
        if (_s.Has(CarFeatures.PoliceLightBar)) AddSirens(b, ArtPalette.SirenRed, ArtPalette.SirenBlue, RoofMidZ);
        if (_s.Has(CarFeatures.AmbulanceLightBar)) AddSirens(b, ArtPalette.SirenRed, ArtPalette.SirenRed, RoofFront - 0.1f);
        if (_s.Has(CarFeatures.Beacon))
            b.Box(new Vector3(0, RoofTopY + 0.05f, RoofFront - 0.12f), new Vector3(0.12f, 0.1f, 0.12f), ArtPalette.Indicator);
        if (_s.Has(CarFeatures.TaxiSign))
            b.TaperedBox(new Vector3(0, _s.CabinTop + 0.07f, RoofMidZ), new Vector3(0.4f, 0, 0.16f), new Vector3(0.32f, 0, 0.1f), 0.14f, _s.Accent);
    }

    /// <summary>
    /// Without a roof, gear is placed as if one stood 0.35 above the belt, just clear of the
    /// windscreen frame's top at 0.32.
    /// </summary>
    private float RoofTopY => _cabin is null ? _s.BeltY + 0.35f : _s.CabinTop;

    /// <summary>
    /// Runs from the rear bottom over the top to the front bottom, so the closing edge is the
    /// underside. A design with no setback and TailY equal to BeltY puts two points in one place;
    /// Dedup removes the copy, since an edge without length has no outward direction. Edge numbers
    /// in this shape therefore vary from design to design.
    /// </summary>
    private List<Vector2> LowerProfile()
    {
        float h = HalfLength;
        return Dedup(new List<Vector2>
        {
            new(-h, _s.BodyBottom), new(-h, _s.TailY), new(-h + _s.TailSetback, _s.BeltY),
            new(h - _s.NoseSetback, _s.BeltY), new(h, _s.NoseY), new(h, _s.BodyBottom),
        });
    }

    /// <summary>
    /// The order fixes the edge numbers used elsewhere: 0 is the rear window, 1 the roof, 2 the
    /// windscreen and 3 the base. Reordering the points would put the glass on the wrong faces.
    /// </summary>
    private List<Vector2> CabinProfile() => new()
    {
        new(_s.CabinRear, _s.BeltY), new(_s.CabinRear + _s.RearRake, _s.CabinTop),
        new(_s.CabinFront - _s.FrontRake, _s.CabinTop), new(_s.CabinFront, _s.BeltY),
    };

    /// <summary>
    /// Starts 0.02 below the belt so that the box sinks into the body, and cuts the two upper
    /// corners by 0.04.
    /// </summary>
    private List<Vector2> CargoProfile()
    {
        float r = -HalfLength, f = _s.CargoFront, top = _s.CargoTop, bev = 0.04f;
        return new() { new(r, _s.BeltY - 0.02f), new(r, top - bev), new(r + bev, top), new(f - bev, top), new(f, top - bev), new(f, _s.BeltY - 0.02f) };
    }

    private List<Vector2> CanvasProfile()
    {
        float r = -HalfLength + 0.02f, f = _s.CargoFront, top = _s.CargoTop;
        return new() { new(r, _s.BeltY), new(r, top - 0.12f), new(r + 0.1f, top), new(f - 0.1f, top), new(f, top - 0.12f), new(f, _s.BeltY) };
    }

    /// <summary>
    /// Drops points that repeat the last one kept, then the final point if it meets the first,
    /// because the outline is closed. The limit is a squared distance: 1e-8 means 0.0001 units.
    /// </summary>
    private static List<Vector2> Dedup(List<Vector2> pts)
    {
        var result = new List<Vector2>();
        foreach (var p in pts)
            if (result.Count == 0 || Vector2.DistanceSquared(result[^1], p) > 1e-8f) result.Add(p);
        if (result.Count > 1 && Vector2.DistanceSquared(result[0], result[^1]) <= 1e-8f) result.RemoveAt(result.Count - 1);
        return result;
    }

    private void AddWheelArches(MeshBuilder b)
    {
        float radius = _s.WheelRadius + 0.045f;
        foreach (var c in WheelCenters())
        {
            // Both sides are drawn from the wheel at positive x, so its twin is skipped. Monster
            // wheels stand clear of the body and get no arches.
            if (c.X < 0 || _s.Has(CarFeatures.MonsterChassis)) continue;
            var arch = new List<Vector2>();
            for (int i = 0; i <= 6; i++)
            {
                // Seven points from 0 to 180 degrees in steps of 30 trace a half circle above the
                // wheel's centre, 0.045 larger than the tyre.
                float a = MathF.PI * i / 6f;
                arch.Add(new Vector2(c.Z + MathF.Cos(a) * radius, c.Y + MathF.Sin(a) * radius));
            }
            // Clipping to the body's height and length keeps a large arch from hanging over the
            // edge of the side panel.
            arch = Polygon2D.ClipY(arch, _s.BodyBottom, _s.BeltY - 0.03f);
            arch = Polygon2D.ClipX(arch, -HalfLength + 0.01f, HalfLength - 0.01f);
            b.SideDecal(arch, _lower, -1, ArtPalette.WheelArch).SideDecal(arch, _lower, 1, ArtPalette.WheelArch);
        }
    }

    private void AddFrontAndRear(MeshBuilder b)
    {
        float h = HalfLength, w = _s.HalfWidth * 2f + 0.04f;
        var bumper = _s.Has(CarFeatures.RacingStripes) ? _s.Accent2 : ArtPalette.Bumper;
        b.Box(new Vector3(0, _s.BodyBottom + 0.05f, h + 0.02f), new Vector3(w, 0.1f, 0.09f), bumper);
        b.Box(new Vector3(0, _s.BodyBottom + 0.05f, -h - 0.02f), new Vector3(w, 0.1f, 0.09f), bumper);
        float grilleBottom = _s.BodyBottom + 0.1f;
        // Half the space between the bumper's top and the nose, but at least 0.04 for low noses.
        // With BodyBottom 0.25 and NoseY 0.65 the space is 0.3 and the grille 0.15 high.
        float grilleH = MathF.Max(0.04f, (_s.NoseY - grilleBottom) * 0.5f);
        // The width leaves 0.28 free at each side. The head lamps end 0.23 in from the side, so
        // 0.05 of paint remains between them.
        b.FlatDecal(new Vector3(0, grilleBottom + grilleH * 0.5f + 0.015f, h), Vector3.UnitZ, _s.HalfWidth * 2f - 0.56f, grilleH, ArtPalette.Grille);
        if (_s.Has(CarFeatures.BullBar))
        {
            b.Box(new Vector3(0, _s.BodyBottom + 0.2f, h + 0.1f), new Vector3(0.6f, 0.04f, 0.04f), ArtPalette.Chrome);
            for (int side = -1; side <= 1; side += 2)
                b.Box(new Vector3(side * 0.26f, _s.BodyBottom + 0.14f, h + 0.1f), new Vector3(0.04f, 0.2f, 0.04f), ArtPalette.Chrome);
        }
    }

    private void AddCabin(MeshBuilder b, PrismShape cabin)
    {
        b.Prism(cabin.Profile, 0f, cabin.HalfWidthLow, cabin.HalfWidthHigh, _s.CabinColor);
        // Edge 2 of CabinProfile is the windscreen and edge 0, below, the rear window.
        b.QuadDecal(cabin.Corner(2, -1), cabin.Corner(2, 1), cabin.Corner(3, 1), cabin.Corner(3, -1), cabin.EdgeOutward(2), 0.1f, ArtPalette.Glass);
        b.QuadDecal(cabin.Corner(0, -1), cabin.Corner(0, 1), cabin.Corner(1, 1), cabin.Corner(1, -1), cabin.EdgeOutward(0), 0.12f, ArtPalette.Glass);
        var inner = Polygon2D.Inset(cabin.Profile, 0.045f);
        float z0 = float.MaxValue, z1 = float.MinValue;
        foreach (var p in inner) { z0 = MathF.Min(z0, p.X); z1 = MathF.Max(z1, p.X); }
        // A count of zero or less still gives one window.
        int n = Math.Max(1, _s.SideWindows);
        const float pillar = 0.06f;
        for (int i = 0; i < n; i++)
        {
            // Splits the inset outline evenly and takes half a pillar from the inner borders. From
            // -0.6 to 0.6 with two windows, the panes run from -0.6 to -0.03 and from 0.03 to 0.6.
            // Clipping the outline itself keeps the slope of the cabin's ends on the outer panes.
            float a = z0 + (z1 - z0) * i / n + (i > 0 ? pillar * 0.5f : 0f);
            float c = z0 + (z1 - z0) * (i + 1) / n - (i < n - 1 ? pillar * 0.5f : 0f);
            var pane = Polygon2D.ClipX(inner, a, c);
            b.SideDecal(pane, cabin, -1, ArtPalette.Glass).SideDecal(pane, cabin, 1, ArtPalette.Glass);
        }
    }

    /// <summary>
    /// Replaces the cabin on open cars: a thin floor, two front seats, one wide rear bench and a
    /// leaning windscreen.
    /// </summary>
    private void AddOpenCockpit(MeshBuilder b)
    {
        float y = _s.BeltY, hw = _s.HalfWidth;
        b.Box(new Vector3(0, y + 0.005f, (_s.CabinRear + _s.CabinFront) * 0.5f), new Vector3(hw * 2f - 0.12f, 0.012f, _s.CabinFront - _s.CabinRear), ArtPalette.Interior);
        float frontSeat = _s.CabinFront - 0.45f;
        for (int side = -1; side <= 1; side += 2)
            AddSeat(b, new Vector3(side * 0.2f, y, frontSeat));
        AddSeat(b, new Vector3(0, y, _s.CabinRear + 0.2f), 0.7f);
        var frame = new List<Vector2>
        {
            new(_s.CabinFront, y), new(_s.CabinFront - 0.12f, y + 0.32f), new(_s.CabinFront - 0.16f, y + 0.32f), new(_s.CabinFront - 0.04f, y),
        };
        // Built for its corner and normal lookups; edge 0 is the leaning front face that takes the
        // glass.
        var shape = new PrismShape(frame, 0f, hw - 0.04f, hw - 0.04f);
        b.Prism(frame, 0f, hw - 0.04f, hw - 0.04f, _s.Accent2);
        b.QuadDecal(shape.Corner(0, -1), shape.Corner(0, 1), shape.Corner(1, 1), shape.Corner(1, -1), shape.EdgeOutward(0), 0.12f, ArtPalette.Glass);
    }

    /// <summary>
    /// The foot is the point on the floor below the cushion. The backrest sits 0.12 behind it, so
    /// the seat faces the nose.
    /// </summary>
    private static void AddSeat(MeshBuilder b, Vector3 foot, float width = 0.3f)
    {
        b.Box(foot + new Vector3(0, 0.06f, 0), new Vector3(width, 0.1f, 0.28f), ArtPalette.Interior);
        b.Box(foot + new Vector3(0, 0.2f, -0.12f), new Vector3(width, 0.3f, 0.07f), ArtPalette.Interior);
    }

    private void AddCargo(MeshBuilder b, PrismShape cargo)
    {
        b.Prism(cargo.Profile, 0f, cargo.HalfWidthLow, cargo.HalfWidthHigh, _s.CargoColor);
        if (_s.Has(CarFeatures.CanvasBack)) AddCanvasRibs(b, cargo);
        if (_s.Has(CarFeatures.Lockers)) AddLockers(b, cargo);
        if (_s.Has(CarFeatures.RedCross)) AddCrosses(b, cargo);
    }

    private void AddCanvasRibs(MeshBuilder b, PrismShape canvas)
    {
        var outline = Polygon2D.Inset(canvas.Profile, 0.02f);
        var rib = _s.CargoColor.Scaled(0.78f);
        // Must agree with the rear and front of CanvasProfile, or the ribs drift out of even
        // spacing. They stand at a quarter, half and three quarters of the length.
        float r = -HalfLength + 0.02f, f = _s.CargoFront;
        for (int i = 1; i <= 3; i++)
        {
            float z = r + (f - r) * i / 4f;
            // A strip cut from the canvas outline follows the sloping shoulders, which a plain
            // rectangle would overshoot.
            var strip = Polygon2D.ClipX(outline, z - 0.025f, z + 0.025f);
            b.SideDecal(strip, canvas, -1, rib).SideDecal(strip, canvas, 1, rib);
        }
    }

    private void AddLockers(MeshBuilder b, PrismShape box)
    {
        float r = -HalfLength + 0.08f, f = _s.CargoFront - 0.06f;
        int count = 3;
        float step = (f - r) / count;
        for (int i = 0; i < count; i++)
        {
            // Each panel gives up 0.03 at both ends, so neighbours are 0.06 apart. A span of 1.8
            // gives steps of 0.6 and panels of 0.54.
            var panel = Polygon2D.Rect(r + step * i + 0.03f, _s.BeltY + 0.06f, r + step * (i + 1) - 0.03f, _s.CargoTop - 0.12f);
            b.SideDecal(panel, box, -1, ArtPalette.Chrome).SideDecal(panel, box, 1, ArtPalette.Chrome);
        }
    }

    private void AddCrosses(MeshBuilder b, PrismShape box)
    {
        float cz = (-HalfLength + _s.CargoFront) * 0.5f, cy = (_s.CargoTop + _s.BeltY) * 0.5f + 0.06f;
        const float arm = 0.17f, bar = 0.06f;
        // Three pieces that meet without overlapping, so no two faces of the same colour fight for
        // one plane.
        var pieces = new[]
        {
            Polygon2D.Rect(cz - bar, cy - arm, cz + bar, cy + arm),
            Polygon2D.Rect(cz - arm, cy - bar, cz - bar, cy + bar),
            Polygon2D.Rect(cz + bar, cy - bar, cz + arm, cy + bar),
        };
        foreach (var p in pieces)
            b.SideDecal(p, box, -1, _s.Accent, 2).SideDecal(p, box, 1, _s.Accent, 2);
        var top = new Vector3(0, _s.CargoTop, cz);
        // On the roof two full bars do cross, so the second is lifted by 0.001 to keep their
        // shared middle from flickering.
        b.FlatDecal(top, Vector3.UnitY, bar * 2f, arm * 2f, _s.Accent).FlatDecal(top + new Vector3(0, 0.001f, 0), Vector3.UnitY, arm * 2f, bar * 2f, _s.Accent);
    }

    private void AddTank(MeshBuilder b)
    {
        float rear = -HalfLength + 0.05f, front = _s.CargoFront;
        float radius = (_s.CargoTop - _s.BeltY) * 0.5f;
        // The centre is 0.02 lower than a tank resting on the belt would need, which beds it into
        // the body and leaves its top 0.02 under CargoTop.
        var c = new Vector3(0, _s.BeltY + radius - 0.02f, (rear + front) * 0.5f);
        b.Cylinder(c, Vector3.UnitZ, radius, front - rear, 10, _s.CargoColor, ArtPalette.Chrome);
        for (int i = -1; i <= 1; i += 2)
            b.Cylinder(c + new Vector3(0, 0, i * (front - rear) * 0.28f), Vector3.UnitZ, radius + 0.015f, 0.1f, 10, _s.Accent, _s.Accent);
        b.Box(new Vector3(0, c.Y + radius + 0.02f, c.Z), new Vector3(0.2f, 0.05f, (front - rear) * 0.6f), ArtPalette.Chrome);
    }

    private void AddDrum(MeshBuilder b)
    {
        float rear = -HalfLength + 0.1f, front = _s.CargoFront;
        float radius = (_s.CargoTop - _s.BeltY) * 0.45f;
        // Leans about 17 degrees, with the rear end higher. The axis is normalised because the
        // bands are placed by multiplying it with a distance.
        var axis = Vector3.Normalize(new Vector3(0, -0.3f, 1f));
        var c = new Vector3(0, _s.BeltY + radius + 0.02f, (rear + front) * 0.5f);
        b.Cylinder(c, axis, radius, front - rear, 8, _s.CargoColor, _s.Accent);
        for (int i = -1; i <= 1; i++)
            b.Cylinder(c + axis * (i * (front - rear) * 0.3f), axis, radius + 0.012f, 0.07f, 8, _s.Accent, _s.Accent);
        b.Box(new Vector3(0, _s.BeltY + 0.1f, rear + 0.06f), new Vector3(0.3f, 0.2f, 0.12f), ArtPalette.Bumper);
    }

    private void AddPickupBed(MeshBuilder b)
    {
        float rear = -HalfLength, front = _s.CargoFront, hw = _s.HalfWidth, y = _s.BeltY + 0.08f;
        float len = front - rear;
        // The walls are 0.16 high and centred 0.08 above the belt, so they stand exactly on it. A
        // tailgate closes the rear; no front wall is added.
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * (hw - 0.025f), y, rear + len * 0.5f), new Vector3(0.05f, 0.16f, len), _s.Paint);
        b.Box(new Vector3(0, y, rear + 0.025f), new Vector3(hw * 2f - 0.1f, 0.16f, 0.05f), _s.Paint);
        b.Box(new Vector3(0, _s.BeltY + 0.005f, rear + len * 0.5f), new Vector3(hw * 2f - 0.1f, 0.012f, len - 0.06f), ArtPalette.Bumper);
    }

    private void AddLivery(MeshBuilder b)
    {
        if (_s.Has(CarFeatures.SideStripe)) AddSideStripe(b);
        if (_s.Has(CarFeatures.CheckerBand)) AddCheckerBand(b);
        if (_s.Has(CarFeatures.DoorPanels)) AddDoorPanels(b);
        if (_s.Has(CarFeatures.RacingStripes)) AddRacingStripes(b);
        if (_s.Has(CarFeatures.Star)) AddStars(b);
    }

    private void AddSideStripe(MeshBuilder b)
    {
        float y0 = _s.BeltY - 0.13f, y1 = _s.BeltY - 0.06f;
        var band = Polygon2D.Rect(-HalfLength + 0.01f, y0, HalfLength - 0.01f, y1);
        b.SideDecal(band, _lower, -1, _s.Accent, 2).SideDecal(band, _lower, 1, _s.Accent, 2);
        // A canvas back also sets _cargo, so the flag is tested too: the second stripe belongs to
        // the box alone.
        if (_cargo is { } box && _s.Has(CarFeatures.CargoBox))
        {
            var high = Polygon2D.Rect(-HalfLength + 0.01f, _s.BeltY + 0.04f, _s.CargoFront - 0.01f, _s.BeltY + 0.11f);
            b.SideDecal(high, box, -1, _s.Accent, 2).SideDecal(high, box, 1, _s.Accent, 2);
        }
    }

    private void AddCheckerBand(MeshBuilder b)
    {
        const float cell = 0.07f;
        float y = _s.BeltY - 0.1f;
        // Rounds down to whole cells and centres the row, so the remainder is shared by both ends.
        // A length of 4 gives 3.7 / 0.07, that is 52 cells starting at z = -1.82.
        int count = (int)((_s.Length - 0.3f) / cell);
        float z0 = -count * cell * 0.5f;
        for (int i = 0; i < count; i++)
            for (int row = 0; row < 2; row++)
            {
                // Leaves out the cells whose column and row add up to an odd number, and the paint
                // shows there.
                if ((i + row) % 2 == 1) continue;
                var sq = Polygon2D.Rect(z0 + i * cell, y + row * cell, z0 + (i + 1) * cell, y + (row + 1) * cell);
                b.SideDecal(sq, _lower, -1, _s.Accent2, 2).SideDecal(sq, _lower, 1, _s.Accent2, 2);
            }
    }

    private void AddDoorPanels(MeshBuilder b)
    {
        // Stops 0.08 beyond the tyres, while the arches reach 0.045, so a 0.035 strip of paint
        // stays between panel and arch. The front axle must lie far enough ahead of the rear one
        // to leave a positive length.
        float z0 = _s.RearAxle + _s.WheelRadius + 0.08f, z1 = _s.FrontAxle - _s.WheelRadius - 0.08f;
        var panel = Polygon2D.Rect(z0, _s.BodyBottom + 0.05f, z1, _s.BeltY - 0.03f);
        b.SideDecal(panel, _lower, -1, _s.Accent, 2).SideDecal(panel, _lower, 1, _s.Accent, 2);
    }

    private void AddRacingStripes(MeshBuilder b)
    {
        // Edges are chosen by direction, because Dedup can shift their numbers. An edge counts as
        // upward when it tilts more than about 11.5 degrees from vertical, so the upright ends and
        // the underside get no stripe.
        for (int i = 0; i < _lower.Profile.Count; i++)
            if (_lower.EdgeOutward(i).Y > 0.2f * _lower.EdgeOutward(i).Length()) StripePair(b, _lower, i);
        // Edge 1 is the roof, so the windows stay free of stripes.
        if (_cabin is { } cabin) StripePair(b, cabin, 1);
    }

    private void StripePair(MeshBuilder b, PrismShape shape, int edge)
    {
        for (int side = -1; side <= 1; side += 2)
            EdgeStripe(b, shape, edge, side * 0.06f, side * 0.15f, _s.Accent);
    }

    /// <summary>
    /// Takes height and depth from one side's corners and replaces x, which works because an edge
    /// keeps the same y and z across the car. The lift along the normal keeps the stripe from
    /// sharing the painted face's plane.
    /// </summary>
    private static void EdgeStripe(MeshBuilder b, PrismShape shape, int edge, float x0, float x1, Color color)
    {
        var a = shape.Corner(edge, 1);
        var d = shape.Corner(edge + 1, 1);
        var outward = shape.EdgeOutward(edge);
        var lift = Vector3.Normalize(outward) * ShapeKit.DecalLift;
        Vector3 At(Vector3 p, float x) => new Vector3(x, p.Y, p.Z) + lift;
        b.Quad(At(a, x0), At(a, x1), At(d, x1), At(d, x0), color, outward);
    }

    private void AddStars(MeshBuilder b)
    {
        var center = new Vector2((_s.FrontAxle + _s.RearAxle) * 0.5f + 0.1f, (_s.BodyBottom + _s.BeltY) * 0.5f + 0.03f);
        // The centre comes first and the loop ends on the first tip again, at i = 10, so triangles
        // fanned from the centre close the concave star.
        var star = new List<Vector2> { center };
        for (int i = 0; i <= 10; i++)
        {
            float a = MathF.PI * 0.5f + MathF.PI * i / 5f;
            float r = i % 2 == 0 ? 0.11f : 0.045f;
            star.Add(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }
        b.SideDecal(star, _lower, -1, _s.Accent, 2).SideDecal(star, _lower, 1, _s.Accent, 2);
    }

    private void AddRoofGear(MeshBuilder b)
    {
        if (_s.Has(CarFeatures.RoofRack)) AddRoofRack(b);
        if (_s.Has(CarFeatures.PoliceLightBar) || _s.Has(CarFeatures.AmbulanceLightBar))
        {
            // The plate is 0.04 high and rests on the roof; AddSirens starts its lights at that
            // height. Keep this choice of z in step with BuildLamps.
            float z = _s.Has(CarFeatures.PoliceLightBar) ? RoofMidZ : RoofFront - 0.1f;
            b.Box(new Vector3(0, _s.CabinTop + 0.02f, z), new Vector3(0.56f, 0.04f, 0.14f), ArtPalette.Bumper);
        }
        if (_s.Has(CarFeatures.TaxiSign))
            b.Box(new Vector3(0, _s.CabinTop + 0.005f, RoofMidZ), new Vector3(0.44f, 0.012f, 0.18f), ArtPalette.Bumper);
        if (_s.Has(CarFeatures.Ladder)) AddLadder(b);
    }

    private void AddRoofRack(MeshBuilder b)
    {
        float len = RoofFront - RoofRear - 0.1f, hw = RoofHalfWidth - 0.05f, y = RoofTopY + 0.04f;
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * hw, y, RoofMidZ), new Vector3(0.035f, 0.04f, len), ArtPalette.Bumper);
        for (int i = -1; i <= 1; i++)
            b.Box(new Vector3(0, y, RoofMidZ + i * len * 0.4f), new Vector3(hw * 2f, 0.03f, 0.035f), ArtPalette.Bumper);
        // The load's underside is at y + 0.02, level with the top of the rails.
        b.Box(new Vector3(0, y + 0.07f, RoofMidZ - len * 0.1f), new Vector3(hw * 1.3f, 0.1f, len * 0.55f), _s.Accent);
    }

    private void AddLadder(MeshBuilder b)
    {
        // The ladder floats 0.08 above the cargo top, and the two posts below fill the gaps. The
        // front post needs CabinTop to be lower than y: with CargoTop 1.5 and CabinTop 1.3, y is
        // 1.58 and the posts are 0.08 and 0.28 high.
        float rear = -HalfLength + 0.05f, front = _s.CabinFront - 0.1f, y = _s.CargoTop + 0.08f;
        float len = front - rear, mid = (front + rear) * 0.5f;
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * 0.2f, y, mid), new Vector3(0.04f, 0.05f, len), ArtPalette.Chrome);
        for (float z = rear + 0.1f; z < front - 0.05f; z += 0.2f)
            b.Box(new Vector3(0, y, z), new Vector3(0.4f, 0.025f, 0.03f), ArtPalette.Chrome);
        b.Box(new Vector3(0, (_s.CargoTop + y) * 0.5f, rear + 0.1f), new Vector3(0.08f, y - _s.CargoTop, 0.08f), ArtPalette.Bumper);
        b.Box(new Vector3(0, (_s.CabinTop + y) * 0.5f, front - 0.15f), new Vector3(0.06f, y - _s.CabinTop, 0.06f), ArtPalette.Bumper);
    }

    private void AddRearGear(MeshBuilder b)
    {
        if (_s.Has(CarFeatures.SpareWheelRear))
        {
            // Limits the spare to the rear face it hangs on. With WheelRadius 0.4, TailY 0.8 and
            // BodyBottom 0.3 the choices are 0.38 and 0.37, so 0.37 is used.
            float r = MathF.Min(_s.WheelRadius * 0.95f, (_s.TailY - _s.BodyBottom) * 0.5f + 0.12f);
            var c = new Vector3(0, _s.BodyBottom + 0.06f + r, -HalfLength - _s.WheelWidth * 0.5f - 0.01f);
            b.Cylinder(c, Vector3.UnitZ, r, _s.WheelWidth, 12, ArtPalette.Tyre, ArtPalette.Tyre);
            b.Cylinder(c, Vector3.UnitZ, r * 0.55f, _s.WheelWidth + 0.03f, 8, ArtPalette.Hub, ArtPalette.Hub);
        }
        if (_s.Has(CarFeatures.RollBar)) AddRollBar(b);
        if (_s.Has(CarFeatures.Spoiler)) AddSpoiler(b);
        if (_s.Has(CarFeatures.Exhausts))
            for (int side = -1; side <= 1; side += 2)
                b.Cylinder(new Vector3(side * (_s.HalfWidth - 0.08f), _s.BeltY + 0.2f, _s.CabinRear - 0.06f), Vector3.UnitY, 0.04f, 0.4f, 6, ArtPalette.Chrome, ArtPalette.Tyre);
    }

    private void AddRollBar(MeshBuilder b)
    {
        // The braces run 0.42 back from the hoop, so this offset makes them end exactly at
        // CabinRear.
        float z = _s.CabinRear + 0.42f, hw = _s.HalfWidth - 0.07f, h = 0.45f, y = _s.BeltY;
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * hw, y + h * 0.5f, z), new Vector3(0.05f, h, 0.05f), _s.Accent2);
        b.Box(new Vector3(0, y + h, z), new Vector3(hw * 2f + 0.05f, 0.05f, 0.05f), _s.Accent2);
        for (int side = -1; side <= 1; side += 2)
            b.Box(new Vector3(side * hw, y + h * 0.5f + 0.05f, z - 0.22f), new Vector3(0.04f, 0.04f, 0.4f), _s.Accent2);
    }

    private void AddSpoiler(MeshBuilder b)
    {
        float z = -HalfLength + 0.12f, y = _s.TailY + 0.2f;
        b.Box(new Vector3(0, y, z), new Vector3(_s.HalfWidth * 2f, 0.035f, 0.22f), _s.Accent2);
        for (int side = -1; side <= 1; side += 2)
        {
            // The struts fill the height from the belt to the blade, so TailY + 0.2 must lie above
            // BeltY.
            b.Box(new Vector3(side * 0.3f, (y + _s.BeltY) * 0.5f, z), new Vector3(0.04f, y - _s.BeltY, 0.08f), _s.Accent2);
            b.Box(new Vector3(side * _s.HalfWidth, y + 0.02f, z), new Vector3(0.02f, 0.12f, 0.26f), _s.Accent);
        }
    }

    private void AddMonsterChassis(MeshBuilder b)
    {
        // Reaches 0.02 beyond the body on each side, which is 0.04 past the inner faces of the
        // monster wheels, so the axles visibly join them.
        float w = (_s.HalfWidth + 0.02f) * 2f;
        foreach (float z in new[] { _s.FrontAxle, _s.RearAxle })
        {
            b.Box(new Vector3(0, _s.WheelRadius, z), new Vector3(w, 0.08f, 0.08f), ArtPalette.Bumper);
            // Runs from 0.02 below the axle's centre to 0.08 inside the body, hiding both ends.
            // With WheelRadius 0.5 and BodyBottom 0.7 the strut is 0.3 high, from 0.48 to 0.78.
            for (int side = -1; side <= 1; side += 2)
                b.Box(new Vector3(side * 0.22f, (_s.WheelRadius + _s.BodyBottom) * 0.5f + 0.03f, z), new Vector3(0.06f, _s.BodyBottom - _s.WheelRadius + 0.1f, 0.06f), _s.Accent);
        }
        b.Box(new Vector3(0, _s.BodyBottom - 0.04f, 0), new Vector3(0.3f, 0.08f, _s.Length * 0.85f), ArtPalette.Bumper);
    }

    private void AddSirens(MeshBuilder b, Color left, Color right, float z)
    {
        // The lights are 0.08 high, so their underside is at CabinTop + 0.04, on top of the plate.
        // A 0.02 gap separates the two.
        float y = _s.CabinTop + 0.08f;
        b.Box(new Vector3(-0.13f, y, z), new Vector3(0.24f, 0.08f, 0.12f), left);
        b.Box(new Vector3(0.13f, y, z), new Vector3(0.24f, 0.08f, 0.12f), right);
    }
}
