/*
 * Turns a segment kind and its centre line into mesh data, once per kind, because SegmentGeometry
 * caches the finished meshes. Write picks a drawing method by the kind's surface and hands it
 * sweeps over one shared path, so solid and glowing parts bend alike. The methods keep no state
 * between calls and place shapes by distance along the line, sideways offset from it and height.
 * The floor boxes and fall zones are worked out separately in SegmentGround and SegmentFalls, so a
 * change of width, gap or deck height here has to be matched there.
 */
using System.Numerics;
using ChimeraRun.Engine;
using ChimeraRun.Engine.Render;
using P = ChimeraRun.Game.Content.TrackPalette;

namespace ChimeraRun.Game.Content;

/// <summary>
/// Writes the low-poly geometry of one segment kind: a deck with kerbs on pillars for paths,
/// planks and ropes for bridges, a hole with hazard edges for gaps, a glowing strip for lava,
/// a tiled walled room for the lab, and banded arenas for the finishes. The glowing parts go
/// to <paramref name="glow"/> (drawn unlit), everything else to <paramref name="solid"/>.
/// </summary>
public static class SegmentMeshes
{
    /// <summary>
    /// Level with the centre line, which is also where SegmentGround puts the tops of its boxes;
    /// moving one without the other makes bodies float above the drawn deck or sink into it.
    /// </summary>
    private const float DeckTop = 0f;
    private const float Plate = 0.12f;
    /// <summary>
    /// Depth from the deck's top to its underside, plate included, so the side slab fills the 0.78
    /// between -0.9 and -0.12.
    /// </summary>
    private const float Body = 0.9f;
    /// <summary>
    /// Kerbs lie inside the deck's width: at the default width of 7 they leave 7 - 2 * 0.42 = 6.16
    /// between them.
    /// </summary>
    internal const float KerbWidth = 0.42f;
    private const float KerbHeight = 0.2f;
    private const float PillarStep = 12f;
    /// <summary>Long enough to reach the water from the highest deck a track climbs to.</summary>
    private const float PillarLength = 14f;

    /// <summary>
    /// The output may depend on the kind and its path alone, since the meshes are kept per kind and
    /// reused by later levels. Surfaces other than Lava and Lab leave the glow builder empty, and
    /// SegmentGeometry then adds no renderer for it.
    /// </summary>
    public static void Write(SegmentInfo info, TrackPath path, MeshBuilder solid, MeshBuilder glow)
    {
        var s = new TrackSweep(solid, path);
        var g = new TrackSweep(glow, path);
        var h = info.Width * 0.5f;
        var len = path.Length;
        switch (info.Surface)
        {
            case SegmentSurface.Bridge:
                Bridge(s, h, len);
                break;
            case SegmentSurface.Gap:
                Deck(s, 0f, info.FeatureStart, h, kerbs: true);
                Deck(s, info.FeatureStart + info.FeatureLength, len, h, kerbs: true);
                // The near band starts 0.6 early, its own depth, so it ends exactly at the lip;
                // the far one starts at the lip. For a gap from 20 to 26 they cover 19.4 to 20 and
                // 26 to 26.6, both on deck.
                HazardEdge(s, info.FeatureStart - 0.6f, h);
                HazardEdge(s, info.FeatureStart + info.FeatureLength, h);
                Pillars(s, 0f, info.FeatureStart, h);
                Pillars(s, info.FeatureStart + info.FeatureLength, len, h);
                break;
            case SegmentSurface.Lava:
                Deck(s, 0f, len, h, kerbs: true);
                Pillars(s, 0f, len, h);
                Lava(s, g, info.FeatureStart, info.FeatureLength, h);
                break;
            case SegmentSurface.Lab:
                Lab(s, g, h, len);
                break;
            case SegmentSurface.FinishLine:
                Deck(s, 0f, len, h, kerbs: true);
                Pillars(s, 0f, len, h);
                FinishArch(s, len * 0.5f, h);
                break;
            case SegmentSurface.Arena:
                Arena(s, info, h, len);
                break;
            default:
                Deck(s, 0f, len, h, kerbs: true);
                LaneMarks(s, len);
                Pillars(s, 0f, len, h);
                break;
        }
        // Chosen by name rather than surface, so the landing is added to whatever the switch has
        // drawn.
        if (info.Name == SegmentCatalogue.StartName) LeadIn(solid, h);
    }

    /// <summary>A landing behind the start, so the camera before the first tap looks over deck, not off its edge.</summary>
    private static void LeadIn(MeshBuilder b, float h)
    {
        // Has to equal LeadInDepth in SegmentGround, or the drawn landing and its solid floor end
        // at different places. The boxes go straight to the builder in segment space because they
        // lie behind distance 0, which relies on the line starting at the origin and heading along
        // +Z.
        const float depth = 14f;
        b.Box(new Vector3(2f * h, Plate, depth), P.Deck, MeshBuilder.At(0f, DeckTop - Plate * 0.5f, -depth * 0.5f));
        b.Box(new Vector3(2f * h - 0.1f, Body - Plate, depth), P.DeckSide, MeshBuilder.At(0f, DeckTop - (Body + Plate) * 0.5f, -depth * 0.5f));
        b.Box(new Vector3(KerbWidth, KerbHeight, depth), P.KerbRed, MeshBuilder.At(-h + KerbWidth * 0.5f, DeckTop + KerbHeight * 0.5f, -depth * 0.5f));
        b.Box(new Vector3(KerbWidth, KerbHeight, depth), P.KerbRed, MeshBuilder.At(h - KerbWidth * 0.5f, DeckTop + KerbHeight * 0.5f, -depth * 0.5f));
        b.Box(new Vector3(2f * h + 1f, 1.2f, 0.8f), P.Arch, MeshBuilder.At(0f, DeckTop + 0.6f, -depth + 0.4f), 0.1f);
    }

    private static void Deck(TrackSweep s, float d0, float d1, float h, bool kerbs, Color? top = null)
    {
        s.Slab(d0, d1, -h, h, DeckTop - Plate, DeckTop, top ?? P.Deck);
        // Inset by 0.05 on both sides, so the plate overhangs and the side faces do not coincide.
        s.Slab(d0, d1, -h + 0.05f, h - 0.05f, DeckTop - Body, DeckTop - Plate, P.DeckSide);
        if (!kerbs) return;
        s.Striped(d0, d1, 2f, -h, -h + KerbWidth, DeckTop, DeckTop + KerbHeight, P.KerbRed, P.KerbWhite);
        // The colours are swapped against the left kerb, so red stands opposite white.
        s.Striped(d0, d1, 2f, h - KerbWidth, h, DeckTop, DeckTop + KerbHeight, P.KerbWhite, P.KerbRed);
    }

    /// <summary>Dashed lane lines between the three lanes, so steering reads at a glance.</summary>
    private static void LaneMarks(TrackSweep s, float len)
    {
        // Dashes are 2 long with gaps of 3, and one is drawn if it ends before the segment does: a
        // length of 20 gives dashes at 1, 6, 11 and 16. The offsets of 1.1 either side are fixed,
        // so the lanes do not widen with the deck.
        for (var d = 1f; d + 2f < len; d += 5f)
        {
            s.Slab(d, d + 2f, -1.16f, -1.04f, DeckTop, DeckTop + 0.015f, P.LaneMark);
            s.Slab(d, d + 2f, 1.04f, 1.16f, DeckTop, DeckTop + 0.015f, P.LaneMark);
        }
    }

    private static void Pillars(TrackSweep s, float d0, float d1, float h)
    {
        // Starts half a step in and stops 1 short of the end. A stretch from 0 to 30 gets pairs at
        // 6 and 18, and one of 7 or less, such as a short side of a gap, gets none. Post tops meet
        // the deck's underside at -0.9.
        for (var d = d0 + PillarStep * 0.5f; d < d1 - 1f; d += PillarStep)
        {
            s.Post(d, -h * 0.6f, DeckTop - Body - PillarLength, 0.45f, PillarLength, P.Pillar, 6);
            s.Post(d, h * 0.6f, DeckTop - Body - PillarLength, 0.45f, PillarLength, P.Pillar, 6);
        }
    }

    private static void HazardEdge(TrackSweep s, float d, float h) =>
        StripedAcross(s, d, 0.6f, h, DeckTop + 0.01f, P.Hazard, P.HazardDark);

    /// <summary>Bands of alternating colour across the deck, like a finish line or a hazard edge.</summary>
    private static void StripedAcross(TrackSweep s, float d, float depth, float h, float y, Color a, Color b)
    {
        const int cells = 8;
        // Eight cells fill the full width whatever it is, 0.875 each on a deck of 7. With y at
        // 0.01 the slabs run from -0.01 to 0.03, sunk slightly into the deck so that no face lies
        // in its surface.
        var w = 2f * h / cells;
        for (var i = 0; i < cells; i++)
            s.Slab(d, d + depth, -h + i * w, -h + (i + 1) * w, y - 0.02f, y + 0.02f, i % 2 == 0 ? a : b);
    }

    /// <summary>
    /// The missing kerbs follow from the surface, while the fall zones follow from OpenEdges, so a
    /// bridge kind needs both set for its sides to look open and be open.
    /// </summary>
    private static void Bridge(TrackSweep s, float h, float len)
    {
        s.Striped(0f, len, 0.9f, -h, h, DeckTop - 0.25f, DeckTop, P.Plank, P.PlankDark);
        s.Slab(0f, len, -h * 0.5f, -h * 0.5f + 0.25f, DeckTop - 0.5f, DeckTop - 0.25f, P.Post);
        s.Slab(0f, len, h * 0.5f - 0.25f, h * 0.5f, DeckTop - 0.5f, DeckTop - 0.25f, P.Post);
        // Posts rise from -0.3 to 1.2, and the ropes run through their centres, 0.1 outside the
        // deck at a height of 1.
        for (var d = 0.5f; d < len; d += 4f)
        {
            s.Post(d, -h - 0.1f, DeckTop - 0.3f, 0.14f, 1.5f, P.Post, 6);
            s.Post(d, h + 0.1f, DeckTop - 0.3f, 0.14f, 1.5f, P.Post, 6);
        }
        s.Slab(0f, len, -h - 0.16f, -h - 0.04f, DeckTop + 0.95f, DeckTop + 1.05f, P.Rope);
        s.Slab(0f, len, h + 0.04f, h + 0.16f, DeckTop + 0.95f, DeckTop + 1.05f, P.Rope);
        s.Post(0.3f, -h - 0.1f, DeckTop - PillarLength, 0.4f, PillarLength, P.Pillar, 6);
        s.Post(0.3f, h + 0.1f, DeckTop - PillarLength, 0.4f, PillarLength, P.Pillar, 6);
        s.Post(len - 0.3f, -h - 0.1f, DeckTop - PillarLength, 0.4f, PillarLength, P.Pillar, 6);
        s.Post(len - 0.3f, h + 0.1f, DeckTop - PillarLength, 0.4f, PillarLength, P.Pillar, 6);
    }

    private static void Lava(TrackSweep s, TrackSweep g, float start, float length, float h)
    {
        // Half the width of the glowing strip, 2.98 on a deck of 7. The rim is 0.2 wider per side,
        // so it tucks 0.1 under the kerb and leaves no bare deck between. Rim, lava and hot
        // patches are stacked at 0.08, 0.1 and 0.12 so that their tops never coincide.
        var inner = h - KerbWidth - 0.1f;
        s.Slab(start - 0.3f, start + length + 0.3f, -inner - 0.2f, inner + 0.2f, DeckTop, DeckTop + 0.08f, P.LavaRim);
        g.Slab(start, start + length, -inner, inner, DeckTop + 0.08f, DeckTop + 0.1f, P.Lava);
        // The remainder of the distance by 3 shifts each patch sideways, which looks irregular but
        // comes out the same on every run. With the strip starting at 10, patches at 11 and 13.6
        // are shifted by 2 and 1.6.
        for (var d = start + 1f; d < start + length - 1f; d += 2.6f)
            g.Slab(d, d + 0.8f, -inner * 0.6f + (d % 3f) - 1.5f, -inner * 0.6f + (d % 3f), DeckTop + 0.1f, DeckTop + 0.12f, P.LavaHot);
    }

    private static void Lab(TrackSweep s, TrackSweep g, float h, float len)
    {
        const float tile = 2f;
        var i = 0;
        // The 0.01 keeps rounding from adding a sliver row when the length is a multiple of the
        // tile. Otherwise the last row is cut short: a length of 7 ends with a row from 6 to 7.
        for (var d = 0f; d < len - 0.01f; d += tile, i++)
            for (var x = 0; x < 4; x++)
                s.Slab(d, MathF.Min(len, d + tile), -h + x * h * 0.5f, -h + (x + 1) * h * 0.5f, DeckTop - Plate, DeckTop,
                    (i + x) % 2 == 0 ? P.LabTile : P.LabTileAlt);
        s.Slab(0f, len, -h + 0.05f, h - 0.05f, DeckTop - Body, DeckTop - Plate, P.LabTrim);
        Pillars(s, 0f, len, h);
        const float wallHeight = 2.4f;
        s.Slab(0f, len, -h - 0.4f, -h, DeckTop - Plate, DeckTop + wallHeight, P.LabWall);
        s.Slab(0f, len, h, h + 0.4f, DeckTop - Plate, DeckTop + wallHeight, P.LabWall);
        s.Slab(0f, len, -h - 0.45f, -h + 0.05f, DeckTop + wallHeight, DeckTop + wallHeight + 0.25f, P.LabTrim);
        s.Slab(0f, len, h - 0.05f, h + 0.45f, DeckTop + wallHeight, DeckTop + wallHeight + 0.25f, P.LabTrim);
        for (var d = 4f; d < len - 2f; d += 8f)
        {
            // Held 0.01 off the wall's inner face, so the two surfaces do not flicker against each
            // other.
            g.Slab(d, d + 2.5f, -h + 0.01f, -h + 0.05f, DeckTop + 1.2f, DeckTop + 1.6f, P.LabLight);
            g.Slab(d, d + 2.5f, h - 0.05f, h - 0.01f, DeckTop + 1.2f, DeckTop + 1.6f, P.LabLight);
        }
        // Gate frames at both ends, the beam high above the chasing camera: the room reads as a room.
        foreach (var d in new[] { 0.4f, len - 0.4f })
        {
            s.Block(d, -h - 0.2f, DeckTop, new Vector3(0.8f, 10f, 0.8f), P.LabTrim, 0.08f);
            s.Block(d, h + 0.2f, DeckTop, new Vector3(0.8f, 10f, 0.8f), P.LabTrim, 0.08f);
            s.Block(d, 0f, DeckTop + 9.4f, new Vector3(2f * h + 1.2f, 0.8f, 0.8f), P.LabWall, 0.08f);
            // Fills 9.2 to 9.4, directly beneath the beam, and is slightly deeper than it so the
            // light shows from front and back.
            g.Block(d, 0f, DeckTop + 9.2f, new Vector3(2f * h - 0.4f, 0.2f, 0.9f), P.LabLight);
        }
    }

    private static void FinishArch(TrackSweep s, float d, float h)
    {
        // Two rows back to back with swapped colours make a checkerboard centred on the arch.
        StripedAcross(s, d - 0.5f, 0.5f, h, DeckTop + 0.01f, P.KerbWhite, P.Checker);
        StripedAcross(s, d, 0.5f, h, DeckTop + 0.01f, P.Checker, P.KerbWhite);
        // Tall enough for the chasing camera, even in its high finish framing, to pass under: the
        // banner never hides the runner and the camera never cuts through it.
        const float height = 13f;
        s.Block(d, -h - 0.4f, DeckTop, new Vector3(0.8f, height, 0.8f), P.Arch, 0.1f);
        s.Block(d, h + 0.4f, DeckTop, new Vector3(0.8f, height, 0.8f), P.Arch, 0.1f);
        s.Block(d, 0f, DeckTop + height - 1.4f, new Vector3(2f * h + 2f, 1.4f, 0.5f), P.Banner, 0.1f);
        // Panels are 0.1 deeper than the banner, so they stand out by 0.05 on both faces.
        for (var i = 0; i < 4; i++)
            s.Block(d, -h + (i + 0.5f) * h * 0.5f, DeckTop + height - 1.25f, new Vector3(h * 0.5f - 0.2f, 1.1f, 0.6f), i % 2 == 0 ? P.Checker : P.KerbWhite);
    }

    private static void Arena(TrackSweep s, SegmentInfo info, float h, float len)
    {
        var boss = info.Name == SegmentCatalogue.FinishBossName;
        Deck(s, 0f, len, h, kerbs: true, boss ? P.BossDeck : P.ArenaDeck);
        Pillars(s, 0f, len, h);
        // A striped barrier closes the arena: the run visibly ends here.
        for (var i = 0; i < 6; i++)
            s.Block(len - 0.5f, -h + (i + 0.5f) * h / 3f, DeckTop, new Vector3(h / 3f - 0.05f, 0.6f, 0.8f), i % 2 == 0 ? P.KerbRed : P.KerbWhite, 0.08f);
        if (boss)
        {
            // The duel ring where the boss waits.
            s.Post(len * 0.62f, 0f, DeckTop, h - 0.8f, 0.03f, P.BossRing, 24);
            // Discs of rising height cover one another: this one, in the deck's colour, hides all
            // but the outer 0.8 of the disc below, which leaves a ring.
            s.Post(len * 0.62f, 0f, DeckTop, h - 1.6f, 0.05f, P.BossDeck, 24);
            s.Post(len * 0.62f, 0f, DeckTop, 1.2f, 0.07f, P.BossRing, 12);
            for (var i = 0; i < 4; i++)
            {
                // Spreads four pairs evenly from 4 after the start to 4 before the end: 4, 12, 20
                // and 28 for a length of 32.
                var d = 4f + i * (len - 8f) / 3f;
                s.Post(d, -h - 0.4f, DeckTop, 0.5f, 3.5f, P.BossRing, 6, 0.3f);
                s.Post(d, h + 0.4f, DeckTop, 0.5f, 3.5f, P.BossRing, 6, 0.3f);
            }
            return;
        }
        // Coloured bands across the arena, one before each pair of points enemies (every 8 m from 6 m).
        const float step = 8f;
        // The number of bands comes from the colour table and is not checked against the length,
        // so the arena must reach past the last one; the third covers 22 to 23.
        for (var z = 0; z < P.ZoneColors.Length; z++)
            s.Slab(6f + z * step, 6f + z * step + 1f, -h + KerbWidth, h - KerbWidth, DeckTop, DeckTop + 0.02f, P.ZoneColors[z]);
    }
}
