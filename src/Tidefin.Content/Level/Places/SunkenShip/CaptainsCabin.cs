/*
 * Furnishes the stern end of the wreck with fixed pieces placed under the hull's transform. Build
 * is the way in and hands the hull and the shared wreck materials to one private method per
 * feature. The methods keep no state and don't read each other's results; they fit together only
 * through the constants for the front, door, roof and chest and through Wreck's half beam and
 * stern. Moving one of those shifts walls, deck, beams and lantern together, while many smaller
 * offsets are literals that need checking by hand.
 */
using System.Numerics;
using Tidefin.Content.World;
using Tidefin.Engine;

namespace Tidefin.Content.Level.Places.SunkenShip;

/// <summary>
/// The captain's cabin at the wreck's stern: a wall with a wide door, the quarterdeck over it broken open above
/// the captain's chest, glowing stern windows, a table, and a lantern still swinging from the beams.
/// </summary>
public static class CaptainsCabin
{
    /// <summary>The cabin's front wall and its door, which spans from the middle to starboard.</summary>
    public const float Front = 14f;

    /// <summary>
    /// With DoorTo this gives an opening 6 wide centred on x = 3.2, nearly in line with the chest
    /// at x = 3.
    /// </summary>
    public const float DoorFrom = 0.2f;

    public const float DoorTo = 6.2f;

    public const float DoorHeight = 6.6f;

    /// <summary>
    /// The walls end at this height, the deck planks lie just over it, the beams hang just under it
    /// and the lantern hooks on at it.
    /// </summary>
    public const float Roof = 8.6f;

    /// <summary>Where the captain's chest stands, the goal of the level.</summary>
    public static readonly Vector2 Chest = new(3f, 21f);

    /// <summary>
    /// The table and chest take their foot points from the site's floor, while the other pieces use
    /// fixed heights in the hull's space.
    /// </summary>
    public static void Build(Transform hull, WreckMaterials materials, LevelSite site)
    {
        FrontWall(hull, materials);
        SternWall(hull, materials);
        Quarterdeck(hull, materials);
        Lantern(hull, materials, new Vector3(-3.4f, Roof, 19.5f));
        Table(hull, materials, site.Floor.On(-4.6f, 23.4f));
        // The chest stands 2.2 behind the goal point, at z = 23.2, so its front face at 22.5
        // leaves the goal point itself clear.
        Treasure(hull, materials, site.Props.Materials.Gold, site.Floor.On(Chest.X, Chest.Y + 2.2f));
    }

    private static void FrontWall(Transform hull, WreckMaterials materials)
    {
        // Spacing of the boards; each is cut 0.06 narrower to leave a dark seam. The count of 17
        // is fixed, so a change to Wreck.HalfBeam moves the first board without adding any.
        const float width = 0.95f;
        for (var column = 0; column < 17; column++)
        {
            var x = -Wreck.HalfBeam + 0.75f + (column * width);
            var material = Wreck.Wood(materials, column, 80);
            // The 0.3 of slack reaches the outer edges of the door posts, x = -0.1 and 6.5. Only a
            // board lying wholly between them is shortened; one that crosses an edge keeps its
            // full height.
            var inDoor = x - (width / 2f) >= DoorFrom - 0.3f && x + (width / 2f) <= DoorTo + 0.3f;
            // Over the door a board runs from 6.6 to 8.6, so its centre is 7.6 and its height 2.
            // Elsewhere it starts at -0.5, which gives a centre of 4.05 and a height of 9.1.
            var bottom = inDoor ? DoorHeight : -0.5f;
            WreckParts.Board(hull, "Cabin wall board", material, new Vector3(x, (bottom + Roof) / 2f, Front), new Vector3(width - 0.06f, Roof - bottom, 0.32f), Quaternion.Identity);
        }

        WreckParts.Board(hull, "Door post", materials.Rib, new Vector3(DoorFrom - 0.1f, 3.6f, Front - 0.22f), new Vector3(0.4f, 8.2f, 0.3f), Quaternion.Identity);
        WreckParts.Board(hull, "Door post", materials.Rib, new Vector3(DoorTo + 0.1f, 3.6f, Front - 0.22f), new Vector3(0.4f, 8.2f, 0.3f), Quaternion.Identity);
        // The extra 0.6 carries the lintel to the posts' outer edges, and its underside at 6.575
        // hides the cut ends of the short boards.
        WreckParts.Board(hull, "Door lintel", materials.Rib, new Vector3((DoorFrom + DoorTo) / 2f, DoorHeight + 0.2f, Front - 0.22f), new Vector3(DoorTo - DoorFrom + 0.6f, 0.45f, 0.3f), Quaternion.Identity);
        // The door itself, torn off its hinges, lies inside the hold.
        WreckParts.Trim(hull, "Fallen door", materials.DarkPlank, new Vector3(-3.5f, 0.35f, 10.5f), new Vector3(2.6f, 0.2f, 5f), Rotations.FromEuler(6f, 12f, 0f));
    }

    private static void SternWall(Transform hull, WreckMaterials materials)
    {
        // Spans -0.5 to Roof like the front wall's full boards, hence the centre at half of Roof -
        // 0.5 and the height of Roof + 0.5.
        WreckParts.Board(hull, "Stern wall", materials.DarkPlank, new Vector3(0f, (Roof - 0.5f) / 2f, Wreck.Stern + 0.2f), new Vector3((2f * Wreck.HalfBeam) + 1.2f, Roof + 0.5f, 0.4f), Quaternion.Identity);
        // Windows sit at x = -4.2, 0 and 4.2, centred in the wall's thickness. Depth grows from
        // wall (0.4) to glass (0.5), bars (0.56) and frame (0.6), so each layer stands out on both
        // faces and no two faces share a plane.
        for (var i = -1; i <= 1; i++)
        {
            var centre = new Vector3(i * 4.2f, 4.8f, Wreck.Stern + 0.2f);
            WreckParts.Trim(hull, "Stern window", materials.Window, centre, new Vector3(2f, 1.8f, 0.5f), Quaternion.Identity);
            WreckParts.Trim(hull, "Window bar", materials.Iron, centre, new Vector3(0.14f, 1.8f, 0.56f), Quaternion.Identity);
            WreckParts.Trim(hull, "Window bar", materials.Iron, centre, new Vector3(2f, 0.14f, 0.56f), Quaternion.Identity);
            WreckParts.Trim(hull, "Window frame", materials.Rib, centre + new Vector3(0f, 1f, 0f), new Vector3(2.4f, 0.22f, 0.6f), Quaternion.Identity);
        }

        // The carved rail along the stern's top.
        WreckParts.Trim(hull, "Stern rail", materials.Rib, new Vector3(0f, Roof + 0.9f, Wreck.Stern + 0.2f), new Vector3((2f * Wreck.HalfBeam) + 1.2f, 0.3f, 0.4f), Quaternion.Identity);
        // Nine posts from x = -8 to 8 rise from Roof to the middle of the rail, which hides their
        // tops.
        for (var i = -4; i <= 4; i++)
        {
            WreckParts.Trim(hull, "Rail post", materials.Rib, new Vector3(i * 2f, Roof + 0.45f, Wreck.Stern + 0.2f), new Vector3(0.2f, 0.9f, 0.2f), Quaternion.Identity);
        }
    }

    /// <summary>The deck over the cabin, planked along the ship, with a hole stove in over the chest where the light falls through.</summary>
    private static void Quarterdeck(Transform hull, WreckMaterials materials)
    {
        const float width = 1.02f;
        // The hole's ends along z before jagging; the chest at z = 23.2 lies between them.
        const float holeFrom = 18.6f;
        const float holeTo = 24f;
        for (var strip = 0; strip < 16; strip++)
        {
            var x = -Wreck.HalfBeam + 0.5f + (strip * width);
            var material = Wreck.Wood(materials, strip, 90);
            var y = Roof + 0.2f;
            // Tested on the plank's centre line, so the hole takes strips centred between x = 1
            // and 5 and its sides fall on plank edges.
            if (x > Chest.X - 2f && x < Chest.X + 2f)
            {
                // One offset per strip lengthens both stumps, giving a ragged edge that is the
                // same on each build. A jag of 0.5 ends the front stump at 19.1 and starts the
                // rear one at 23.5, leaving a gap of 4.4.
                var jag = 0.9f * Look.Painter.Hash(strip, 91);
                WreckParts.Board(hull, "Deck plank", material, new Vector3(x, y, (Front + holeFrom + jag) / 2f), new Vector3(width - 0.05f, 0.36f, holeFrom + jag - Front), Quaternion.Identity);
                WreckParts.Board(hull, "Deck plank", material, new Vector3(x, y, (holeTo - jag + Wreck.Stern) / 2f), new Vector3(width - 0.05f, 0.36f, Wreck.Stern - holeTo + jag), Quaternion.Identity);
                continue;
            }

            // The added 0.4 is shared by both ends, so a whole plank reaches 0.2 past Front and
            // covers the front wall's top edge.
            WreckParts.Board(hull, "Deck plank", material, new Vector3(x, y, (Front + Wreck.Stern) / 2f), new Vector3(width - 0.05f, 0.36f, Wreck.Stern - Front + 0.4f), Quaternion.Identity);
        }

        // Both beams touch Roof from below and keep clear of the hole, which runs from z = 18.6 to
        // 24: this one ends at 17.25 and the next starts at 24.55.
        WreckParts.Board(hull, "Cabin beam", materials.Rib, new Vector3(0f, Roof - 0.2f, 17f), new Vector3((2f * Wreck.HalfBeam) - 0.4f, 0.4f, 0.5f), Quaternion.Identity);
        WreckParts.Board(hull, "Cabin beam", materials.Rib, new Vector3(0f, Roof - 0.2f, 24.8f), new Vector3((2f * Wreck.HalfBeam) - 0.4f, 0.4f, 0.5f), Quaternion.Identity);
    }

    /// <summary>A ship's lantern on a short chain, glowing warm and swinging a little in the current.</summary>
    private static void Lantern(Transform hull, WreckMaterials materials, Vector3 hook)
    {
        // The pivot sits at the hook and all parts hang below it as children, so turning it swings
        // the lantern as one from the top of its chain.
        var pivot = new GameObject("Lantern");
        pivot.Transform.SetParent(hull, keepWorldPose: false);
        pivot.Transform.LocalPosition = hook;
        pivot.AddComponent<Sway>(s =>
        {
            s.Degrees = 7f;
            s.Speed = 0.8f;
        });
        var lamp = pivot.Transform;
        // These parts are not static because the pivot moves them. Their heights are stacked to
        // meet: chain to -1.4, cap to -1.52, glass to -2.38, base to -2.52, so changing one means
        // shifting those below.
        WreckParts.Trim(lamp, "Chain", materials.Iron, new Vector3(0f, -0.7f, 0f), new Vector3(0.07f, 1.4f, 0.07f), Quaternion.Identity, isStatic: false);
        WreckParts.Trim(lamp, "Lantern cap", materials.Iron, new Vector3(0f, -1.45f, 0f), new Vector3(0.7f, 0.14f, 0.7f), Quaternion.Identity, isStatic: false);
        WreckParts.Trim(lamp, "Lantern base", materials.Iron, new Vector3(0f, -2.45f, 0f), new Vector3(0.7f, 0.14f, 0.7f), Quaternion.Identity, isStatic: false);
        WreckParts.Trim(lamp, "Flame glass", materials.Glow, new Vector3(0f, -1.95f, 0f), new Vector3(0.46f, 0.86f, 0.46f), Quaternion.Identity, isStatic: false);
        for (var corner = 0; corner < 4; corner++)
        {
            // The low bit of the corner picks the x side and the half picks the z side: 0 to 3
            // give (-,-), (+,-), (-,+) and (+,+).
            var x = corner % 2 == 0 ? -0.3f : 0.3f;
            var z = corner < 2 ? -0.3f : 0.3f;
            WreckParts.Trim(lamp, "Lantern post", materials.Iron, new Vector3(x, -1.95f, z), new Vector3(0.07f, 1f, 0.07f), Quaternion.Identity, isStatic: false);
        }

        WreckParts.Globe(lamp, "Lantern light", materials.Halo, new Vector3(0f, -1.95f, 0f), new Vector3(1.7f), isStatic: false);
    }

    private static void Table(Transform hull, WreckMaterials materials, Vector3 floor)
    {
        // The top is turned 8 degrees but the legs are not; their inset keeps the leg centres
        // under it, which a much wider turn would undo.
        WreckParts.Board(hull, "Table top", materials.Plank, floor + new Vector3(0f, 1.55f, 0f), new Vector3(3.2f, 0.18f, 1.8f), Rotations.FromEuler(0f, 8f, 0f));
        foreach (var (x, z) in (ReadOnlySpan<(float, float)>)[(-1.4f, -0.7f), (1.4f, -0.7f), (-1.4f, 0.7f), (1.4f, 0.7f)])
        {
            WreckParts.Trim(hull, "Table leg", materials.DarkPlank, floor + new Vector3(x, 0.72f, z), new Vector3(0.18f, 1.5f, 0.18f), Quaternion.Identity);
        }

        // Lies 0.015 above the table top's surface at 1.64, so the two faces don't flicker against
        // each other.
        WreckParts.Trim(hull, "Chart", materials.Sail, floor + new Vector3(0.2f, 1.67f, 0.1f), new Vector3(1.4f, 0.03f, 1f), Rotations.FromEuler(0f, -14f, 0f));
        WreckParts.Trim(hull, "Toppled chair", materials.DarkPlank, floor + new Vector3(2.4f, 0.35f, -1.6f), new Vector3(1f, 0.12f, 1f), Rotations.FromEuler(0f, 30f, 12f));
    }

    /// <summary>The captain's chest, lid thrown back on a heap of gold, the coins glowing in the level's goal colour.</summary>
    private static void Treasure(Transform hull, WreckMaterials materials, Material gold, Vector3 floor)
    {
        // The parts below are placed relative to this object, with y = 0 at the floor and -z
        // towards the cabin door.
        var chest = new GameObject("Captain's chest");
        chest.Transform.SetParent(hull, keepWorldPose: false);
        chest.Transform.LocalPosition = floor;
        var box = chest.Transform;
        WreckParts.Board(box, "Chest", materials.DarkPlank, new Vector3(0f, 0.6f, 0f), new Vector3(2.2f, 1.2f, 1.4f), Quaternion.Identity);
        // Bands are 0.04 larger than the chest in height and depth, so they show 0.02 proud of
        // each face.
        WreckParts.Trim(box, "Chest band", materials.Iron, new Vector3(-0.6f, 0.6f, 0f), new Vector3(0.14f, 1.24f, 1.44f), Quaternion.Identity);
        WreckParts.Trim(box, "Chest band", materials.Iron, new Vector3(0.6f, 0.6f, 0f), new Vector3(0.14f, 1.24f, 1.44f), Quaternion.Identity);
        WreckParts.Trim(box, "Chest lid", materials.Plank, new Vector3(0f, 1.65f, 0.85f), new Vector3(2.2f, 1.2f, 0.16f), Rotations.FromEuler(-18f, 0f, 0f));
        for (var coin = 0; coin < 7; coin++)
        {
            // Height repeats every three coins and depth every four, so no two of the seven share
            // both. Coin 4, for example, lands at (0.22, 1.37, -0.3), just over the chest's top at
            // 1.2.
            var at = new Vector3(-0.7f + (coin * 0.23f), 1.25f + (0.12f * (coin % 3)), -0.3f + (0.15f * (coin % 4)));
            WreckParts.Globe(box, "Gold", gold, at, new Vector3(0.3f, 0.16f, 0.3f));
        }

        WreckParts.Globe(box, "Spilled gold", gold, new Vector3(0.9f, 0.1f, -1.2f), new Vector3(0.25f, 0.1f, 0.25f));
        WreckParts.Globe(box, "Spilled gold", gold, new Vector3(1.4f, 0.1f, -0.9f), new Vector3(0.22f, 0.1f, 0.22f));
    }
}
