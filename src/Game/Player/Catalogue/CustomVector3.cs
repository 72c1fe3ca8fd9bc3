namespace ChimeraRun.Game.Player.Catalogue;

/// <summary>Three floats, so colours can travel as JSON without the colour type.</summary>
public sealed class CustomVector3
{
    public float x;
    public float y;
    public float z;

    public CustomVector3() { }

    public CustomVector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }
}
