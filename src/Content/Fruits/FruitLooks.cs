/*
 * Describes the fruits as a table of colours, cutting planes and mesh builders. The table stores
 * the builder methods themselves, so reading it makes no mesh; one is made when a look's BuildMesh
 * is called. A builder typically makes a body, deforms or turns it, paints it by position and
 * merges in painted stems or leaves. The order matters, because the painting functions see the
 * positions as they are at that moment. Builders write to no static state here.
 */
using System.Numerics;
using Pulp;
using Pulp.Rendering;
using YurnWorks.Slicables;
using static SliceAndBlend.Content.Fruits.Shapes;

namespace SliceAndBlend.Content.Fruits;

/// <summary>The look of every fruit kind the game throws. Sizes are world units; a typical fruit is about 0.8 across.</summary>
public static class FruitLooks
{
    private static readonly Color StemBrown = Color.FromHex("#6B4226");
    private static readonly Color LeafGreen = Color.FromHex("#4CAF50");

    /// <summary>A cross of one upright and one level cut: four pieces.</summary>
    private static readonly Plane[] Quarters = [new(Vector3.Normalize(new Vector3(1, 0.12f, 0.25f)), 0.02f), new(Vector3.Normalize(new Vector3(0.15f, 1, -0.2f)), -0.03f)];

    /// <summary>
    /// Radians, about a third of a turn (2.09) apart.
    /// </summary>
    private static readonly float[] CoconutEyeAngles = [0f, 2.1f, 4.2f];

    /// <summary>One upright cut: two halves.</summary>
    private static readonly Plane[] Halves = [new(Vector3.Normalize(new Vector3(1, 0.1f, 0.3f)), 0.015f)];

    /// <summary>Quarters, then each quarter split again front to back: eight pieces for the big fruits.</summary>
    private static readonly Plane[] Eighths = [.. Quarters, new(Vector3.Normalize(new Vector3(0.2f, -0.1f, 1)), 0.02f)];

    /// <summary>Two cuts across a long fruit lying along y: three rounds.</summary>
    private static Plane[] Rounds(float spacing) =>
        [new(Vector3.Normalize(new Vector3(0.25f, 1, 0)), -spacing), new(Vector3.Normalize(new Vector3(-0.2f, 1, 0.1f)), spacing)];

    /// <summary>
    /// Static initialisers run from top to bottom, so this table has to stay below the plane arrays
    /// it refers to, just as Eighths has to follow Quarters; moved above them, it would store
    /// nulls.
    /// </summary>
    public static IReadOnlyList<FruitLook> All { get; } =
    [
        new(FruitType.Apple, Apple, Color.FromHex("#FFE0A0"), Color.FromHex("#FF6B6B"), Quarters),
        new(FruitType.Banana, Banana, Color.FromHex("#FFF4CF"), Color.FromHex("#FFE066"), Rounds(0.16f)),
        new(FruitType.Carrot, Carrot, Color.FromHex("#FFA447"), Color.FromHex("#FF8A1F"), Rounds(0.14f)),
        new(FruitType.Cucumber, Cucumber, Color.FromHex("#D9F2A5"), Color.FromHex("#A5D86A"), Rounds(0.15f)),
        new(FruitType.Kiwi, Kiwi, Color.FromHex("#8FD14F"), Color.FromHex("#7CC242"), Halves),
        new(FruitType.Lemonade, Lemon, Color.FromHex("#FFF27A"), Color.FromHex("#FFE83B"), Quarters),
        new(FruitType.Orange, Orange, Color.FromHex("#FFA53A"), Color.FromHex("#FF9414"), Quarters),
        new(FruitType.Peach, Peach, Color.FromHex("#FFC66B"), Color.FromHex("#FFAA55"), Quarters),
        new(FruitType.Pear, Pear, Color.FromHex("#FFF6D8"), Color.FromHex("#E2EE8C"), Quarters),
        new(FruitType.Pineapple, Pineapple, Color.FromHex("#FFE25C"), Color.FromHex("#FFD21F"), Eighths),
        new(FruitType.Strawberry, Strawberry, Color.FromHex("#FF6F7F"), Color.FromHex("#F2304A"), Halves),
        new(FruitType.Avacado, Avocado, Color.FromHex("#D8EC98"), Color.FromHex("#A8D05A"), Quarters),
        new(FruitType.Carambola, Carambola, Color.FromHex("#FFF08A"), Color.FromHex("#FFE14A"), Quarters),
        new(FruitType.Coconut, Coconut, Color.FromHex("#FFFDF5"), Color.FromHex("#F4F1E6"), Quarters),
        new(FruitType.DragonFruit, DragonFruit, Color.FromHex("#FBF2F6"), Color.FromHex("#EC3F83"), Quarters),
        new(FruitType.Fig, Fig, Color.FromHex("#F4587A"), Color.FromHex("#D6336C"), Halves),
        new(FruitType.Grapefruit, Grapefruit, Color.FromHex("#FF6F66"), Color.FromHex("#FF5A5F"), Quarters),
        new(FruitType.Mango, Mango, Color.FromHex("#FFB52E"), Color.FromHex("#FFA000"), Quarters),
        new(FruitType.Melon, Melon, Color.FromHex("#FFA868"), Color.FromHex("#FF9A52"), Eighths),
        new(FruitType.Watermelon, Watermelon, Color.FromHex("#FF4F5E"), Color.FromHex("#F2364A"), Eighths),
    ];

    /// <summary>
    /// Returns the first row of that type and throws if there is none, so a new fruit type needs a
    /// row above before it is looked up.
    /// </summary>
    public static FruitLook Of(FruitType type) => All.First(l => l.Type == type);

    private static Mesh Apple()
    {
        // A round body pulled in at both poles for the dimples.
        var body = Body(-0.36f, 0.4f, s => 0.44f * MathF.Pow(MathF.Sin(MathF.PI * s), 0.55f) * (1 - 0.08f * s));
        // The push fades with distance from the axis: on it the top drops by 0.09, from 0.4 to
        // 0.31, while 0.2 away it drops by only about 0.012. The sign of y turns the push upwards
        // at the bottom.
        body = Warp(body, p => p - new Vector3(0, 0.09f * MathF.Exp(-(p.X * p.X + p.Z * p.Z) / 0.02f) * MathF.Sign(p.Y), 0));
        Painted(body, (p, n) => Color.Lerp(Color.FromHex("#E8253D"), Color.FromHex("#FF6B4A"), 0.5f + 0.5f * Wobble(p, 7)));
        return Merge("Apple", body, Stem(0.22f, new Vector3(0.02f, 0.34f, 0), 12), Leaf(new Vector3(0.16f, 0.035f, 0.08f), new Vector3(0.12f, 0.42f, 0), 25));
    }

    private static Mesh Banana()
    {
        // The cosine raises five faint ridges of 7% around the body. The cubic term leaves the
        // middle thick and narrows the ends: the factor is about 0.96 at y = 0.25 and 0.65 at y =
        // 0.5.
        var body = Ridged(MeshBuilder.Capsule(0.15f, 0.74f, 30, 10), (a, y) => (1 + 0.07f * MathF.Cos(5 * a)) * (1 - 0.35f * MathF.Pow(MathF.Abs(y) / 0.5f, 3)));
        body = Bent(body, 0.5f);
        Painted(body, (p, _) =>
        {
            // The second test makes the brown reach further at the lower end, from -0.4 down, than
            // at the upper, from 0.44 up.
            var tip = MathF.Abs(p.Y) > 0.44f || p.Y < -0.4f;
            return tip ? Color.FromHex("#5C4327") : Color.Lerp(Color.FromHex("#FFD83A"), Color.FromHex("#FFE97A"), 0.5f + 0.5f * Wobble(p, 9));
        });
        return Moved(body, Place(Vector3.One, Vector3.UnitZ, 0, new Vector3(-0.08f, 0, 0)));
    }

    private static Mesh Carrot()
    {
        var body = Body(-0.5f, 0.32f, Teardrop(0.2f, 1.25f, 0.22f), 26, 28);
        // Thin darker rings, about 0.02 wide, repeat every pi / 40, or 0.08, along y; between them
        // the blend stays at a flat 0.7.
        Painted(body, (p, _) => Color.Lerp(Color.FromHex("#FF7A12"), Color.FromHex("#FF9C3A"), MathF.Abs(MathF.Sin(p.Y * 40)) > 0.93f ? 0 : 0.7f));
        // Three leaves side by side: i = 0, 1, 2 gives tilts of -25, 0 and 25 degrees at x =
        // -0.05, 0 and 0.05.
        var tops = Enumerable.Range(0, 3).Select(i =>
            Painted(Moved(MeshBuilder.Ellipsoid(new Vector3(0.035f, 0.2f, 0.07f), 10, 8), Place(Vector3.One, Vector3.UnitZ, -25 + 25 * i, new Vector3(-0.05f + 0.05f * i, 0.45f, 0))), LeafGreen));
        return Merge("Carrot", [body, .. tops]);
    }

    private static Mesh Cucumber()
    {
        var body = Bent(MeshBuilder.Capsule(0.16f, 0.62f, 30, 10), 1.6f);
        Painted(body, (p, _) =>
        {
            // Seven stripes around the line x = 0.1, not the y axis. The threshold of 0.55 leaves
            // them a little under a third of the way round.
            var stripe = MathF.Sin(MathF.Atan2(p.Z, p.X - 0.1f) * 7) > 0.55f;
            var speck = Wobble(p, 28) > 0.75f;
            // Specks are tested first, so they show on top of the stripes too.
            return speck ? Color.FromHex("#9BCB5A") : stripe ? Color.FromHex("#4E9A32") : Color.FromHex("#2F7A2A");
        });
        return body;
    }

    private static Mesh Kiwi()
    {
        var body = MeshBuilder.Ellipsoid(new Vector3(0.3f, 0.34f, 0.3f), 30, 18);
        return Painted(body, (p, _) => Color.Lerp(Color.FromHex("#8A6236"), Color.FromHex("#A67C4A"), 0.5f + 0.5f * Wobble(p, 22)));
    }

    private static Mesh Lemon()
    {
        // The second term swells the middle from 0.3 to 0.33 and has almost gone at the ends,
        // where it adds about 0.002.
        var body = Body(-0.42f, 0.42f, s => 0.3f * MathF.Pow(MathF.Sin(MathF.PI * s), 0.8f) + 0.03f * MathF.Exp(-MathF.Pow((s - 0.5f) / 0.3f, 2)));
        body = Moved(body, Place(Vector3.One, Vector3.UnitZ, 70, Vector3.Zero));
        return Painted(body, (p, _) => Color.Lerp(Color.FromHex("#FFD91F"), Color.FromHex("#FFEA57"), 0.5f + 0.5f * Wobble(p, 16)));
    }

    private static Mesh Orange()
    {
        var body = MeshBuilder.Ellipsoid(new Vector3(0.42f, 0.4f, 0.42f), 36, 20);
        Painted(body, (p, _) => Color.Lerp(Color.FromHex("#FF8A00"), Color.FromHex("#FFA726"), 0.5f + 0.5f * Wobble(p, 24)));
        // The stalk button is 0.05 tall and centred at 0.405, so it spans 0.38 to 0.43 and its
        // lower part is buried in the pole at 0.4, leaving no gap.
        return Merge("Orange", body, Painted(Moved(MeshBuilder.Cylinder(0.05f, 0.03f, 0.05f, 10), Place(Vector3.One, Vector3.UnitZ, 0, new Vector3(0, 0.405f, 0))), Color.FromHex("#4E8A2E")));
    }

    /// <summary>
    /// The crease is 7% deep at an angle of -pi / 2 and has faded to about a third of that 0.17
    /// radians to either side.
    /// </summary>
    private static Mesh Peach()
    {
        // A shallow crease runs down one side.
        var body = Ridged(MeshBuilder.Ellipsoid(new Vector3(0.41f, 0.4f, 0.41f), 40, 20), (a, _) => 1 - 0.07f * MathF.Exp(-MathF.Pow(a + MathF.PI / 2, 2) / 0.03f));
        // The blush grows towards negative z and towards the top. At y = 0 it is nil from z = 0.25
        // onwards and reaches 0.91 at z = -0.4; the clamp holds the blend between the two colours.
        Painted(body, (p, _) => Color.Lerp(Color.FromHex("#FFC46B"), Color.FromHex("#F2545B"), Math.Clamp(0.35f - p.Z * 1.4f + p.Y * 0.8f, 0, 1)));
        return Merge("Peach", body, Leaf(new Vector3(0.14f, 0.03f, 0.07f), new Vector3(0.09f, 0.41f, 0), 20));
    }

    private static Mesh Pear()
    {
        // Two elliptical arcs, a wide belly around s = 0.33 and a narrow neck around s = 0.74, are
        // joined by SmoothMax. The inner Max keeps the square root from a negative number outside
        // an arc. Blending also slims the result: at s = 0.33 the neck is 0 and the belly's 0.38
        // comes out as about 0.33.
        static float Width(float s) => SmoothMax(0.38f * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((s - 0.33f) / 0.34f, 2))),
            0.2f * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((s - 0.74f) / 0.27f, 2))), 0.12f);
        var body = Body(-0.44f, 0.46f, Width, 28);
        Painted(body, (p, _) => Color.Lerp(Color.FromHex("#B8D64A"), Color.FromHex("#E8E05A"), 0.5f + 0.5f * Wobble(p, 8)));
        return Merge("Pear", body, Stem(0.16f, new Vector3(0.01f, 0.5f, 0), -10));
    }

    private static Mesh Pineapple()
    {
        var body = Body(-0.44f, 0.32f, s => 0.34f * MathF.Pow(MathF.Sin(MathF.PI * s), 0.35f), 24, 40);
        Painted(body, (p, _) =>
        {
            // Nine units make a full turn. It must be a whole number, so that the pattern meets
            // itself where Atan2 jumps from pi to -pi.
            var around = MathF.Atan2(p.Z, p.X) * 9 / MathF.Tau;
            // Adding and subtracting the height gives two sets of slanting lines that cross into
            // diamonds.
            float u = around + p.Y * 6, v = around - p.Y * 6;
            // Distance to the nearest line of either set, from 0 to 0.5. With u = 2.05 it is at
            // most 0.05, which is below 0.07 and paints a groove; 0.25 lies halfway between the
            // two yellows.
            var groove = MathF.Min(MathF.Abs(u - MathF.Round(u)), MathF.Abs(v - MathF.Round(v)));
            return groove < 0.07f ? Color.FromHex("#8A5A14") : Color.Lerp(Color.FromHex("#E8A21E"), Color.FromHex("#F7C842"), groove * 2);
        });
        var crown = Enumerable.Range(0, 7).Select(i =>
        {
            var around = i * 360f / 7;
            // Every other leaf leans out further, 0.47 radians against 0.35, and is shorter, 0.36
            // against 0.42. The angle around is in degrees here, hence the conversion.
            var tilt = Matrix4x4.CreateRotationZ(-0.35f - 0.12f * (i % 2)) * Matrix4x4.CreateRotationY(around * MathF.PI / 180);
            // System.Numerics products apply from left to right: flatten the cone, lift it by 0.2
            // so that it tilts about a point near its foot, lean and spin it, then raise it to
            // 0.28, just under the body's top at 0.32. Swapping factors would move the pivot.
            var leaf = Moved(MeshBuilder.Cone(0.07f, 0.42f - 0.06f * (i % 2), 8), Matrix4x4.CreateScale(1, 1, 0.35f) *
                Matrix4x4.CreateTranslation(0, 0.2f, 0) * tilt * Matrix4x4.CreateTranslation(0, 0.28f, 0));
            // Painted after the move, so p.Y is the height on the fruit: the green starts at 0.28
            // and is at its lightest near 0.73.
            return Painted(leaf, (p, _) => Color.Lerp(Color.FromHex("#2E8B3A"), Color.FromHex("#6CC04A"), (p.Y - 0.28f) * 2.2f));
        });
        return Merge("Pineapple", [body, .. crown]);
    }

    private static Mesh Strawberry()
    {
        var body = Body(-0.38f, 0.26f, Teardrop(0.3f, 1.1f, 0.38f), 24, 32);
        Painted(body, (p, _) =>
        {
            var around = MathF.Atan2(p.Z, p.X) * 10 / MathF.Tau;
            // Seeds sit on ten columns, in rows pi / 30, or 0.105, apart. The 1.6 added per column
            // is close to pi / 2, which shifts neighbouring columns by about half a row.
            var seed = MathF.Abs(around - MathF.Round(around)) < 0.12f && MathF.Abs(MathF.Sin(p.Y * 30 + MathF.Round(around) * 1.6f)) > 0.9f;
            return seed ? Color.FromHex("#FFE27A") : Color.Lerp(Color.FromHex("#E8182F"), Color.FromHex("#FF3B4A"), 0.5f + 0.5f * Wobble(p, 10));
        });
        // Five leaflets, 72 degrees apart: pushed out by 0.1 so that their inner ends meet near
        // the axis, drooped by 0.25 radians, spun, then lifted to 0.25, just under the top at
        // 0.26.
        var calyx = Enumerable.Range(0, 5).Select(i =>
            Painted(Moved(MeshBuilder.Ellipsoid(new Vector3(0.13f, 0.025f, 0.055f), 10, 6),
                Matrix4x4.CreateTranslation(0.1f, 0, 0) * Matrix4x4.CreateRotationZ(-0.25f) * Matrix4x4.CreateRotationY(i * MathF.Tau / 5) *
                Matrix4x4.CreateTranslation(0, 0.25f, 0)), Color.FromHex("#3FA34D")));
        return Merge("Strawberry", [body, .. calyx, Stem(0.1f, new Vector3(0, 0.3f, 0), 0)]);
    }

    private static Mesh Avocado()
    {
        // Built like Pear's outline, with a wider blend: where the neck is 0, the belly's 0.33
        // comes out as about 0.27.
        static float Width(float s) => SmoothMax(0.33f * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((s - 0.36f) / 0.37f, 2))),
            0.21f * MathF.Sqrt(MathF.Max(0, 1 - MathF.Pow((s - 0.76f) / 0.25f, 2))), 0.14f);
        var body = Moved(Body(-0.42f, 0.42f, Width, 26), Place(Vector3.One, Vector3.UnitZ, -20, Vector3.Zero));
        return Painted(body, (p, _) => Color.Lerp(Color.FromHex("#2F4F1A"), Color.FromHex("#4E7A2A"), 0.5f + 0.5f * Wobble(p, 30)));
    }

    private static Mesh Carambola()
    {
        var body = Body(-0.44f, 0.44f, s => 0.34f * MathF.Pow(MathF.Sin(MathF.PI * s), 0.7f), 22, 60);
        // The absolute sine repeats every fifth of a turn, giving five ribs. The factor is 1 on a
        // ridge and 0.55 in a valley; the power of 1.4 sharpens the ridges, so where the sine is
        // 0.5 the factor is about 0.72.
        body = Ridged(body, (a, _) => 0.55f + 0.45f * MathF.Pow(1 - MathF.Abs(MathF.Sin(2.5f * a)), 1.4f));
        // Turned after the ribs are cut around y, and before painting, so that the normals used
        // below are those of the lying fruit.
        body = Moved(body, Place(Vector3.One, Vector3.UnitZ, 90, Vector3.Zero));
        // Squaring n.Y lightens faces that point up or down alike: 0.5 sideways, 1 straight up,
        // before the wobble.
        return Painted(body, (p, n) => Color.Lerp(Color.FromHex("#F2C318"), Color.FromHex("#FFE45C"), 0.5f + 0.5f * n.Y * n.Y + 0.3f * Wobble(p, 6)));
    }

    private static Mesh Coconut()
    {
        var body = MeshBuilder.Ellipsoid(new Vector3(0.42f, 0.45f, 0.42f), 32, 18);
        return Painted(body, (p, _) =>
        {
            // The three spots are centred 0.12 from the axis at y = 0.42, about 0.01 beneath the
            // surface there (0.43), so a radius of 0.07 marks nearly full discs.
            var eye = CoconutEyeAngles.Any(a => Vector3.Distance(p, new Vector3(0.12f * MathF.Cos(a), 0.42f, 0.12f * MathF.Sin(a))) < 0.07f);
            // Streaks slant because the height shifts the phase; 14 is whole, so they join up
            // where Atan2 jumps.
            var fibre = MathF.Abs(MathF.Sin(MathF.Atan2(p.Z, p.X) * 14 + p.Y * 9)) > 0.8f;
            return eye ? Color.FromHex("#3A2314") : fibre ? Color.FromHex("#9A6A43") : Color.FromHex("#7B4B2A");
        });
    }

    private static Mesh DragonFruit()
    {
        var body = MeshBuilder.Ellipsoid(new Vector3(0.36f, 0.44f, 0.36f), 32, 18);
        Painted(body, (p, _) => Color.Lerp(Color.FromHex("#E42C74"), Color.FromHex("#FF5C9A"), 0.5f + 0.5f * Wobble(p, 9)));
        var scales = Enumerable.Range(0, 10).Select(i =>
        {
            // Odd fins form the upper row at 0.16 and even ones the lower at -0.12.
            var row = i % 2;
            // Flattened, lifted to pivot near its foot, leaned out by 0.7 radians, and only then
            // moved 0.3 from the axis, so the final turn carries it round the body. Odd fins get
            // an extra 0.3 radians.
            var fin = Moved(MeshBuilder.Cone(0.09f, 0.24f, 8), Matrix4x4.CreateScale(1, 1, 0.3f) * Matrix4x4.CreateTranslation(0, 0.1f, 0) *
                Matrix4x4.CreateRotationZ(-0.7f) * Matrix4x4.CreateTranslation(0.3f, row == 0 ? -0.12f : 0.16f, 0) *
                Matrix4x4.CreateRotationY(i * MathF.Tau / 10 + row * 0.3f));
            // Distance from the axis drives the colour, whatever way the fin faces: pink up to
            // 0.32, fully green from about 0.43.
            return Painted(fin, (p, _) => Color.Lerp(Color.FromHex("#FF4F8B"), Color.FromHex("#8BC34A"), Math.Clamp((new Vector2(p.X, p.Z).Length() - 0.32f) * 9, 0, 1)));
        });
        return Merge("DragonFruit", [body, .. scales]);
    }

    private static Mesh Fig()
    {
        var body = Body(-0.34f, 0.34f, Teardrop(0.3f, 0.5f, 1.35f), 24, 32);
        // Height alone takes the blend from 0.06 at the bottom to 0.74 at the top; the clamp
        // catches what the wobble adds.
        Painted(body, (p, _) => Color.Lerp(Color.FromHex("#5B2A63"), Color.FromHex("#8A4C8C"), Math.Clamp(0.4f + p.Y + 0.3f * Wobble(p, 12), 0, 1)));
        return Merge("Fig", body, Stem(0.1f, new Vector3(0, 0.36f, 0), 8));
    }

    private static Mesh Grapefruit()
    {
        var body = MeshBuilder.Ellipsoid(new Vector3(0.48f, 0.45f, 0.48f), 36, 20);
        // The height term shifts the blend by up to 0.18 at the poles, lighter above and darker
        // below.
        return Painted(body, (p, _) => Color.Lerp(Color.FromHex("#FF8A4C"), Color.FromHex("#FFB25E"), 0.5f + 0.5f * Wobble(p, 18) + p.Y * 0.4f));
    }

    private static Mesh Mango()
    {
        var body = Bent(MeshBuilder.Ellipsoid(new Vector3(0.34f, 0.46f, 0.3f), 32, 20), 1.4f);
        return Painted(body, (p, _) =>
        {
            var t = Math.Clamp(0.5f + p.Y * 1.4f + p.X * 0.8f, 0, 1);
            // Two blends in a row, green to amber and amber to red, both amber at t = 0.5 so no
            // edge shows. At x = 0 and y = 0.2, t is 0.78, which is 56% of the way from amber to
            // red.
            return t < 0.5f ? Color.Lerp(Color.FromHex("#7CB342"), Color.FromHex("#FFB300"), t * 2) : Color.Lerp(Color.FromHex("#FFB300"), Color.FromHex("#F4511E"), (t - 0.5f) * 2);
        });
    }

    private static Mesh Melon()
    {
        var body = Ridged(MeshBuilder.Ellipsoid(new Vector3(0.55f, 0.52f, 0.55f), 40, 22), (a, _) => 1 + 0.025f * MathF.Cos(10 * a));
        return Painted(body, (p, _) =>
        {
            // The net follows the thin bands where the wobble passes through zero; a larger limit
            // thickens its lines.
            var net = MathF.Abs(Wobble(p, 26)) < 0.12f;
            return net ? Color.FromHex("#EADBA6") : Color.Lerp(Color.FromHex("#A9A94E"), Color.FromHex("#C8B86A"), 0.5f + 0.5f * Wobble(p, 7));
        });
    }

    private static Mesh Watermelon()
    {
        // The quarter turn lays the long axis along x, which is why the stripes below take their
        // angle from y and z.
        var body = Moved(MeshBuilder.Ellipsoid(new Vector3(0.55f, 0.7f, 0.55f), 48, 22), Place(Vector3.One, Vector3.UnitZ, 90, Vector3.Zero));
        return Painted(body, (p, _) =>
        {
            // Eight dark stripes run along x, a little narrower than the light ones because of the
            // 0.15 threshold; the inner sine makes them wavy.
            var stripe = MathF.Sin(MathF.Atan2(p.Z, p.Y) * 8 + 0.8f * MathF.Sin(p.X * 9)) > 0.15f;
            return stripe ? Color.FromHex("#1F6B2A") : Color.FromHex("#7CC45A");
        });
    }

    /// <summary>
    /// The foot is the lower end of an upright stem: half the length is added to get the centre, so
    /// a length of 0.1 with its foot at 0.3 spans 0.3 to 0.4.
    /// </summary>
    private static Mesh Stem(float length, Vector3 foot, float tiltDegrees) =>
        Painted(Moved(MeshBuilder.Cylinder(0.025f, 0.018f, length, 8), Place(Vector3.One, Vector3.UnitZ, tiltDegrees, foot + new Vector3(0, length / 2, 0))), StemBrown);

    /// <summary>
    /// Unlike Stem's foot, the position is used as it stands, without an offset for the leaf's
    /// size.
    /// </summary>
    private static Mesh Leaf(Vector3 size, Vector3 position, float tiltDegrees) =>
        Painted(Moved(MeshBuilder.Ellipsoid(size, 12, 8), Place(Vector3.One, Vector3.UnitZ, tiltDegrees, position)), LeafGreen);

    /// <summary>A blend of two widths that is zero where both are and close to the larger elsewhere.</summary>
    private static float SmoothMax(float a, float b, float k) => (a + b + MathF.Sqrt((a - b) * (a - b) + k * k) - k) / 2;
}
