using System.Numerics;

namespace ChimeraRun.Engine.Render;

/// <summary>A surface particles can start from: a set of points, each with its world place and the way it faces.</summary>
public interface IParticleSurface
{
    int PointCount { get; }

    void GetPoint(int index, out Vector3 position, out Vector3 normal);
}
