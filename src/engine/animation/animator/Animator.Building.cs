/*
 * Forwards each building call to the animator's controller and returns the animator, so that calls
 * chain. The first call makes a controller if none is set; otherwise the calls extend the one
 * assigned, which changes it for every animator that shares it. Order matters, since Layer
 * redirects the declarations after it.
 */
namespace Gemlace.Engine;

// The controller's building calls, so that a template needs no controller of its own.
public sealed partial class Animator
{
    /// <summary>
    /// Making one goes through the Controller setter, whose Rebind clears the parameter values, so
    /// any set before the first building call are lost.
    /// </summary>
    private AnimatorController OwnController => Controller ??= new AnimatorController();

    /// <inheritdoc cref="AnimatorController.State"/>
    public Animator State(string name, Clip? clip = null, string? then = null)
    {
        OwnController.State(name, clip, then);
        return this;
    }

    /// <inheritdoc cref="AnimatorController.Default"/>
    public Animator Default(string name, Clip? clip = null, string? then = null)
    {
        OwnController.Default(name, clip, then);
        return this;
    }

    /// <inheritdoc cref="AnimatorController.On(string, Clip?, string?, float)"/>
    public Animator On(string trigger, Clip? clip = null, string? then = null, float blend = 0)
    {
        OwnController.On(trigger, clip, then, blend);
        return this;
    }

    /// <inheritdoc cref="AnimatorController.On(string, string, Clip?, string?, float)"/>
    public Animator On(string trigger, string state, Clip? clip = null, string? then = null, float blend = 0)
    {
        OwnController.On(trigger, state, clip, then, blend);
        return this;
    }

    /// <inheritdoc cref="AnimatorController.Switch"/>
    public Animator Switch(string parameter, Clip? on, Clip? off = null, float blend = 0)
    {
        // The layer in use before is taken up again afterwards: in Switch("Selected",
        // glow).On("Hide", popOut), "Hide" joins the earlier layer.
        OwnController.Switch(parameter, on, off, blend);
        return this;
    }

    /// <inheritdoc cref="AnimatorController.Transition"/>
    public Animator Transition(string? from, string to, When[] when, bool waitForEnd = false, float blend = 0)
    {
        OwnController.Transition(from, to, when, waitForEnd, blend);
        return this;
    }

    /// <inheritdoc cref="AnimatorController.Layer"/>
    public Animator Layer(string name)
    {
        OwnController.Layer(name);
        return this;
    }

    /// <inheritdoc cref="AnimatorController.Attach"/>
    public Animator Attach(StateBehaviour behaviour)
    {
        // Straight after Switch this is the state named after its parameter; straight after Layer,
        // the new layer's default state.
        OwnController.Attach(behaviour);
        return this;
    }
}
