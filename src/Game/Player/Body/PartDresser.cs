using System.Numerics;
using ChimeraRun.Game.Player.Catalogue;
using ChimeraRun.Game.Player.Models;

namespace ChimeraRun.Game.Player.Body;

/// <summary>Puts one part on one part object: model and materials, its own effect and clip, and the bone scales it asks for.</summary>
public static class PartDresser
{
    public const string PartClipName = "partClip";

    /// <param name="scaleSeconds">How long the bones take to reach the part's proportions when not <paramref name="instant"/>.</param>
    public static void Dress(PartConverter converter, PlayerPartController destination, PartData partData, PartMesh? mesh, bool instant, float scaleSeconds = 2f)
    {
        var renderer = destination.CachedSkinnedRenderer;
        renderer.SetPart(mesh, partData.partMaterials);
        converter.UpdateFx(partData.partFx, renderer);
        PlayClip(destination, partData.partClip);
        // Index loops: a door's change must not box an enumerator.
        var scalers = destination.PartScalers;
        for (var i = 0; i < scalers.Count; i++)
            scalers[i].ChangeScale(ScaleFor(partData, scalers[i].BonePartType), instant ? 0f : scaleSeconds);
    }

    /// <summary>The grey stand-in for a part not owned yet: its look only, no effect, no clip, plain proportions at once.</summary>
    public static void DressPlaceholder(PartConverter converter, PlayerPartController destination, PartData placeholder, PartMesh? mesh)
    {
        destination.CachedSkinnedRenderer.SetPart(mesh, placeholder.partMaterials);
        converter.RemoveFx();
        PlayClip(destination, null);
        var scalers = destination.PartScalers;
        for (var i = 0; i < scalers.Count; i++) scalers[i].ChangeScale(Vector3.One, 0f);
    }

    private static void PlayClip(PlayerPartController destination, Engine.Animation.AnimationClip? clip)
    {
        var clips = destination.PartAnimation;
        if (clips == null) return;
        if (clip != null)
        {
            clips.Enabled = true;
            clips.Play(clip);
        }
        else
        {
            clips.Stop();
            clips.Enabled = false;
        }
    }

    /// <summary>The scale a part asks of a bone; unlisted bones return to unit size.</summary>
    public static Vector3 ScaleFor(PartData partData, PartType bone)
    {
        foreach (var o in partData.scaleOvverides)
            if (o.type == bone) return o.scale;
        return Vector3.One;
    }
}
