using ChimeraRun.Engine.UI;
using ChimeraRun.Game.Flow;

namespace ChimeraRun.Game.UI.Framework;

/// <summary>A component that writes a number into a label: the one set, or else the text on its own object.</summary>
public abstract class CounterLabel : BaseComponent
{
    /// <summary>The label; when none is set, the text on this object.</summary>
    public Text? textField;

    private bool _looked;

    public Text? TextField
    {
        get
        {
            if (textField == null && !_looked) textField = GetComponent<Text>();
            _looked = true;
            return textField;
        }
    }
}
