using System.Numerics;

namespace ChimeraRun.Game.Player;

/// <summary>Puts one part on one part object: model and materials, its own effect and clip, and the bone scales it asks for.</summary>
public static class PartDresser
{
    public const string PartClipName = "partClip";

    public static void Dress(PartConverter converter, PlayerPartController destination, PartData partData, PartMesh? mesh, bool instant)
    {
        var renderer = destination.CachedSkinnedRenderer;
        renderer.SetPart(mesh, partData.partMaterials);
        converter.UpdateFx(partData.partFx, renderer);
        var clips = destination.PartAnimation;
        if (clips != null)
        {
            if (partData.partClip != null)
            {
                clips.Enabled = true;
                clips.Play(partData.partClip);
            }
            else
            {
                clips.Stop();
                clips.Enabled = false;
            }
        }
        // Index loops: a door's change must not box an enumerator.
        var scalers = destination.PartScalers;
        for (var i = 0; i < scalers.Count; i++)
            scalers[i].ChangeScale(ScaleFor(partData, scalers[i].BonePartType), instant ? 0f : 2f);
    }

    /// <summary>The scale a part asks of a bone; unlisted bones return to unit size.</summary>
    public static Vector3 ScaleFor(PartData partData, PartType bone)
    {
        foreach (var o in partData.scaleOvverides)
            if (o.type == bone) return o.scale;
        return Vector3.One;
    }
}
