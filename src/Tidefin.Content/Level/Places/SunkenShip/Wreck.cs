using System.Numerics;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.SunkenShip;

/// <summary>
/// The sunken ship, lying along +z with its bow broken off: plank walls with a torn top edge, ribs standing clear
/// of them, a bulkhead with a wide gap to swim through, the mast's stump inside and its top fallen on the sand,
/// and the bow itself lying a little way off. The captain's cabin closes the stern.
/// </summary>
public static class Wreck
{
    /// <summary>Half the width between the hull's walls, inside which she swims.</summary>
    public const float HalfBeam = 8f;

    /// <summary>Where the hull's planks end at the broken bow, at the lowest row.</summary>
    public const float Bow = -26f;

    public const float Stern = 26f;

    /// <summary>The bulkhead across the hold; its gap runs from the port wall to just short of the middle.</summary>
    public const float Bulkhead = -4f;

    public const float BulkheadGapEnd = 0f;

    public const float GapHeight = 6.6f;

    private const int Rows = 9;
    private const float RowPitch = 0.92f;
    private const float PlankHeight = 0.86f;
    private const float Buried = -0.5f;

    public static float WallTop => Buried + ((Rows - 1) * RowPitch) + PlankHeight;

    public static void Build(LevelSite site)
    {
        var materials = new WreckMaterials();
        var wreck = new GameObject("Sunken ship");
        wreck.Transform.SetParent(site.Root, keepWorldPose: false);
        var hull = wreck.Transform;
        Sides(hull, materials);
        Ribs(hull, materials);
        BulkheadWall(hull, materials);
        Keel(hull, materials);
        Mast(hull, materials);
        FallenBow(hull, materials);
        Barrel(hull, materials, new Vector3(6.2f, 0f, -15f), 0f);
        Barrel(hull, materials, new Vector3(-6.4f, 0f, 4f), 30f);
        Barrel(hull, materials, new Vector3(14f, 0f, -30f), 70f);
        CaptainsCabin.Build(hull, materials, site);
        wreck.AddComponent<SoftWalls>(w =>
        {
            w.Body = site.Mermaid.GameObject.GetComponent<PhysicsBody>();
            w.Walls = Walls;
        });
    }

    /// <summary>What she is kept off: the hull's sides with their ribs, the bulkhead, the cabin's walls, and what lies about.</summary>
    public static IReadOnlyList<SoftWall> Walls { get; } =
    [
        new(new Vector2(-HalfBeam - 0.45f, Bow), new Vector2(-HalfBeam - 0.45f, Stern), 7.8f, 1f),
        new(new Vector2(HalfBeam + 0.45f, Bow), new Vector2(HalfBeam + 0.45f, Stern), 7.8f, 1f),
        new(new Vector2(BulkheadGapEnd + 0.1f, Bulkhead - 0.1f), new Vector2(HalfBeam, Bulkhead - 0.1f), 8.2f, 0.3f),
        new(new Vector2(-HalfBeam, CaptainsCabin.Front - 0.1f), new Vector2(CaptainsCabin.DoorFrom - 0.1f, CaptainsCabin.Front - 0.1f), CaptainsCabin.Roof, 0.3f),
        new(new Vector2(CaptainsCabin.DoorTo + 0.1f, CaptainsCabin.Front - 0.1f), new Vector2(HalfBeam, CaptainsCabin.Front - 0.1f), CaptainsCabin.Roof, 0.3f),
        new(new Vector2(-HalfBeam, Stern + 0.2f), new Vector2(HalfBeam, Stern + 0.2f), CaptainsCabin.Roof, 0.3f),
        new(new Vector2(-5f, -16f), new Vector2(-5f, -16f), 5.6f, 0.55f),
        new(new Vector2(6.2f, -15f), new Vector2(6.2f, -15f), 1.4f, 0.6f),
        new(new Vector2(-6.4f, 4f), new Vector2(-6.4f, 4f), 1.4f, 0.6f),
        new(new Vector2(14f, -30f), new Vector2(14f, -30f), 1.4f, 0.6f),
        new(new Vector2(-6.1f, 23.2f), new Vector2(-3.1f, 23.6f), 1.8f, 0.95f),
        new(new Vector2(13f, -22f), new Vector2(19f, 8f), 2f, 0.5f),
        new(new Vector2(-26f, -6.3f), new Vector2(-20.3f, -14.5f), 6f, 4f),
    ];

    /// <summary>Which of the three woods a plank is, mostly bare oak with dark and weed-grown ones among it.</summary>
    public static Material Wood(WreckMaterials materials, int a, int b)
    {
        var pick = Look.Painter.Hash(a, b, 7);
        return pick < 0.2f ? materials.MossyPlank : pick < 0.45f ? materials.DarkPlank : materials.Plank;
    }

    private static void Sides(Transform hull, WreckMaterials materials)
    {
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            for (var row = 0; row < Rows; row++)
            {
                var y = Buried + (row * RowPitch) + (PlankHeight / 2f);
                var x = side * (HalfBeam + 0.25f + (0.05f * row));
                // The bow tore away: the higher the row, the further aft its planks now end.
                var from = Bow + (row * 1.1f) + (1.6f * Look.Painter.Hash(row, (int)side + 3));
                foreach (var (start, end) in Spans(from, Stern, side, row))
                {
                    var size = new Vector3(0.38f, PlankHeight, end - start);
                    WreckParts.Board(hull, "Hull plank", Wood(materials, row, (int)(start * 3f) + (int)side), new Vector3(x, y, (start + end) / 2f), size, Quaternion.Identity);
                }
            }
        }
    }

    /// <summary>The stretches of one plank row, with holes stove in near the top of each side.</summary>
    private static IEnumerable<(float Start, float End)> Spans(float from, float to, float side, int row)
    {
        var (holeStart, holeEnd, lowest) = side > 0f ? (-3f, 5f, 6) : (7f, 11.5f, 7);
        if (row < lowest)
        {
            yield return (from, to);
            yield break;
        }

        var jag = 0.8f * Look.Painter.Hash(row, (int)side + 11);
        yield return (from, holeStart + jag);
        yield return (holeEnd - jag, to);
    }

    private static void Ribs(Transform hull, WreckMaterials materials)
    {
        ReadOnlySpan<float> frames = [-22f, -17f, -12f, -7f, 2f, 7f, 11f];
        for (var i = 0; i < frames.Length; i++)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var z = frames[i];
                var broken = Look.Painter.Hash(i, (int)side + 5);
                var height = 7.4f + (1.4f * broken);
                var x = side * (HalfBeam - 0.3f);
                WreckParts.Board(hull, "Rib", materials.Rib, new Vector3(x, Buried + (height / 2f), z), new Vector3(0.5f, height, 0.55f), Quaternion.Identity);
                if (broken > 0.45f)
                {
                    // The rib's curve over towards the deck, where the deck has rotted away.
                    var top = Buried + height;
                    var lean = Rotations.FromEuler(0f, 0f, side * 48f);
                    WreckParts.Board(hull, "Rib curve", materials.Rib, new Vector3(x - (side * 1f), top + 0.85f, z), new Vector3(0.45f, 2.6f, 0.5f), lean);
                }
            }
        }

        // Two deck beams still span the hold, one of them snapped.
        WreckParts.Board(hull, "Deck beam", materials.DarkPlank, new Vector3(0f, 8.3f, 7f), new Vector3((2f * HalfBeam) - 0.2f, 0.45f, 0.55f), Quaternion.Identity);
        WreckParts.Board(hull, "Broken deck beam", materials.DarkPlank, new Vector3(-4.6f, 8.3f, -12f), new Vector3(6.8f, 0.45f, 0.55f), Quaternion.Identity);
        WreckParts.Board(hull, "Fallen deck beam", materials.DarkPlank, new Vector3(4.8f, 0.5f, -10.8f), new Vector3(5.5f, 0.45f, 0.55f), Rotations.FromEuler(0f, 28f, 6f));
    }

    private static void BulkheadWall(Transform hull, WreckMaterials materials)
    {
        const float width = 0.95f;
        for (var column = 0; column < 17; column++)
        {
            var x = -HalfBeam + 0.75f + (column * width);
            var top = 7.6f + (0.5f * Look.Painter.Hash(column, 21));
            var material = Wood(materials, column, 40);
            if (x + (width / 2f) <= BulkheadGapEnd + 0.3f)
            {
                WreckParts.Board(hull, "Bulkhead board", material, new Vector3(x, (GapHeight + top) / 2f, Bulkhead), new Vector3(width - 0.06f, top - GapHeight, 0.32f), Quaternion.Identity);
                continue;
            }

            WreckParts.Board(hull, "Bulkhead board", material, new Vector3(x, (Buried + top) / 2f, Bulkhead), new Vector3(width - 0.06f, top - Buried, 0.32f), Quaternion.Identity);
        }

        WreckParts.Board(hull, "Bulkhead lintel", materials.Rib, new Vector3(-HalfBeam / 2f, GapHeight + 0.2f, Bulkhead - 0.2f), new Vector3(HalfBeam, 0.45f, 0.3f), Quaternion.Identity);
        WreckParts.Board(hull, "Bulkhead post", materials.Rib, new Vector3(BulkheadGapEnd + 0.1f, 3.6f, Bulkhead - 0.2f), new Vector3(0.45f, 8.2f, 0.3f), Quaternion.Identity);
    }

    private static void Keel(Transform hull, WreckMaterials materials)
    {
        WreckParts.Trim(hull, "Keel", materials.DarkPlank, new Vector3(0f, 0.05f, 0f), new Vector3(1f, 0.5f, Stern - Bow), Quaternion.Identity);
        WreckParts.Trim(hull, "Loose plank", materials.Plank, new Vector3(-3f, 0.25f, -19f), new Vector3(0.6f, 0.12f, 4f), Rotations.FromEuler(4f, 40f, 0f));
        WreckParts.Trim(hull, "Loose plank", materials.MossyPlank, new Vector3(5f, 0.3f, 1f), new Vector3(0.6f, 0.12f, 3.4f), Rotations.FromEuler(-3f, -25f, 5f));
    }

    /// <summary>The mast's stump in the hold, splintered, and its upper part fallen over the side onto the sand.</summary>
    private static void Mast(Transform hull, WreckMaterials materials)
    {
        var foot = new Vector3(-5f, Buried, -16f);
        var stumpTop = new Vector3(-5f, 4.6f, -16f);
        WreckParts.Pole(hull, "Mast stump", materials.Rib, foot, stumpTop, 0.5f);
        WreckParts.Trim(hull, "Mast band", materials.Iron, new Vector3(-5f, 2.4f, -16f), new Vector3(1.1f, 0.22f, 1.1f), Quaternion.Identity);
        for (var s = 0; s < 4; s++)
        {
            var angle = s * MathF.PI / 2f;
            var offset = new Vector3(0.28f * MathF.Cos(angle), 0f, 0.28f * MathF.Sin(angle));
            WreckParts.Trim(hull, "Splinter", materials.Rib, stumpTop + offset + new Vector3(0f, 0.3f + (0.3f * (s % 2)), 0f), new Vector3(0.2f, 0.9f + (0.5f * (s % 2)), 0.2f), Rotations.FromEuler(10f * MathF.Sin(angle), 0f, 10f * MathF.Cos(angle)));
        }

        WreckParts.Pole(hull, "Fallen mast", materials.Rib, new Vector3(13f, 0.5f, -22f), new Vector3(19f, 1.5f, 8f), 0.45f);
        WreckParts.Pole(hull, "Fallen yard", materials.DarkPlank, new Vector3(10.5f, 0.5f, -4f), new Vector3(25f, 1.1f, -9f), 0.24f);
        WreckParts.Trim(hull, "Torn sail", materials.Sail, new Vector3(18.5f, 0.55f, -3.5f), new Vector3(9f, 0.06f, 5f), Rotations.FromEuler(4f, -18f, -3f));
        WreckParts.Trim(hull, "Sail rag", materials.Sail, new Vector3(12f, 1.2f, -5.5f), new Vector3(2.4f, 0.06f, 2f), Rotations.FromEuler(35f, -10f, 12f));
    }

    /// <summary>The bow, snapped off and lying on its side ahead of the hull, its stem post pointing away.</summary>
    private static void FallenBow(Transform hull, WreckMaterials materials)
    {
        var bow = new GameObject("Broken bow");
        bow.Transform.SetParent(hull, keepWorldPose: false);
        bow.Transform.LocalPosition = new Vector3(-22f, 0f, -12f);
        bow.Transform.LocalRotation = Rotations.FromEuler(0f, -35f, 22f);
        var piece = bow.Transform;
        for (var row = 0; row < 6; row++)
        {
            var y = Buried + (row * RowPitch) + (PlankHeight / 2f);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            {
                var back = new Vector3(side * 4.5f, y, -3f + (0.6f * row * Look.Painter.Hash(row, (int)side)));
                var stem = new Vector3(0f, y, 7f);
                var along = stem - back;
                var yaw = MathF.Atan2(along.X, along.Z) * 180f / MathF.PI;
                WreckParts.Board(piece, "Bow plank", Wood(materials, row, 60 + (int)side), (back + stem) / 2f, new Vector3(0.38f, PlankHeight, along.Length()), Rotations.FromEuler(0f, yaw, 0f));
            }
        }

        WreckParts.Board(piece, "Stem post", materials.Rib, new Vector3(0f, 3f, 7.2f), new Vector3(0.6f, 7.4f, 0.7f), Rotations.FromEuler(-12f, 0f, 0f));
    }

    private static void Barrel(Transform hull, WreckMaterials materials, Vector3 foot, float turn)
    {
        var barrel = WreckParts.Pole(hull, "Barrel", materials.DarkPlank, foot, foot + new Vector3(0f, 1.3f, 0f), 0.55f);
        barrel.Transform.LocalRotation *= Rotations.FromEuler(0f, turn, 0f);
        WreckParts.Drum(barrel.Transform, "Hoop", materials.Iron, new Vector3(0f, 0.32f, 0f), 1.06f, 0.06f);
        WreckParts.Drum(barrel.Transform, "Hoop", materials.Iron, new Vector3(0f, -0.32f, 0f), 1.06f, 0.06f);
    }
}
