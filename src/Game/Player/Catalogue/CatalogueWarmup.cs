using System.Diagnostics;
using ChimeraRun.Game.Flow;
using ChimeraRun.Game.Player.Body;

namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>
/// Uses the loading screen's idle frames to author the monster catalogue and build the meshes of
/// its parts, a few milliseconds a frame, so the main scene, its first monster and the portraits
/// find them made. The catalogue goes to the main scene's collection when it starts.
/// </summary>
public sealed class CatalogueWarmup : BaseComponent
{
    private const double BudgetMs = 4;

    private CharacterPartsSO? _catalogue;
    private bool _waited;
    private int _config;
    private int _part;

    protected override void Update()
    {
        // The first frame belongs to the content checks; authoring the catalogue waits a frame.
        if (!_waited)
        {
            _waited = true;
            return;
        }
        if (_catalogue == null)
        {
            _catalogue = CharacterCatalogue.Prepare(World);
            return;
        }
        var started = Stopwatch.GetTimestamp();
        var configs = _catalogue.ConfigData;
        while (_config < configs.Count && Stopwatch.GetElapsedTime(started).TotalMilliseconds < BudgetMs)
        {
            var parts = configs[_config].partDatas;
            if (_part >= parts.Count)
            {
                _config++;
                _part = 0;
                continue;
            }
            var part = parts[_part++];
            if (part.partMesh != null) PartMeshes.For(part.partMesh);
            if (part.girlMesh != null) PartMeshes.For(part.girlMesh);
            if (part.altPartMesh != null) PartMeshes.For(part.altPartMesh);
        }
        if (_config >= configs.Count) Enabled = false;
    }
}
