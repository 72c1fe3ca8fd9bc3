using ChimeraRun.Engine.Scene;
using ChimeraRun.Engine.Tweens;

namespace ChimeraRun.Game.Player.Roles;

/// <summary>What the monster carries and wears on the run: a tool in its right hand (a hammer, an umbrella, a coloured key...) and the speed trail.</summary>
public sealed class CharacterTools : CharacterRole
{
    private GameObject? generatedTool;

    public GameObject? GeneratedTool => generatedTool;

    /// <summary>Puts a tool in the monster's hand, replacing one it carries.</summary>
    internal void GenerateTool(Template? template)
    {
        CleanTool();
        if (template != null) generatedTool = template.Instantiate(World, (Character.toolSocket ?? GameObject).Transform);
    }

    internal void CleanTool()
    {
        if (generatedTool == null) return;
        Tween.Cancel(generatedTool.Transform);
        World.Destroy(generatedTool);
        generatedTool = null;
    }

    internal void EnableTrail(bool on) => Character.trailRoot?.SetActive(on);
}
