/*
 * Binds each layer's states to one rig, then runs them in two calls per step. Animator.Step calls
 * Advance and then, if the animator is still active, WritePose, which lays the layers over the
 * rest pose in order and writes the result. Suspend makes the next pose fade from the one it
 * finds, while Reset cancels such a fade.
 */
namespace Tumblerail.Engine.Animation.Playback;

/// <summary>A controller bound to one animator's objects: it runs the layers and writes their mixed pose.</summary>
internal sealed class ControllerPlayer
{
    private readonly AnimatorController _controller;
    private readonly Pose _mixed;
    private readonly Pose _found;
    private bool _isResuming;
    private float _resumeLeft;

    public ControllerPlayer(Animator animator, AnimatorController controller)
    {
        var rig = Rig = new Rig(animator.Transform);
        controller.Bones.ForEach(rig.HoldBone);
        (_controller, _mixed, _found) = (controller, new Pose(rig), new Pose(rig));
        Layers = new LayerPlayer[controller.ParsedLayers.Length];
        for (var i = 0; i < Layers.Length; i++)
        {
            var (layer, transitions) = controller.ParsedLayers[i];
            StatePlayer[] states =
            [
                .. layer.States.Select(each => new StatePlayer(new(each.Key, i), each.Value, rig)),
            ];
            Layers[i] = new LayerPlayer(animator, rig, states, transitions) { Weight = layer.Weight };
        }
    }

    public Rig Rig { get; }
    public LayerPlayer[] Layers { get; }

    /// <summary>Others may move the objects from now on; the next step fades from wherever they are then.</summary>
    public void Suspend() => _isResuming = true;

    public void Reset()
    {
        (_isResuming, _resumeLeft) = (false, 0);
        foreach (var layer in Layers)
            layer.Reset();
    }

    public void Advance(float seconds)
    {
        _resumeLeft -= seconds;
        foreach (var layer in Layers)
            layer.Advance(seconds);
    }

    public void WritePose()
    {
        // The scene must be read before this step overwrites it. The fade is set after Advance has
        // run, so this first step still gives the found pose its full share.
        if (_isResuming)
        {
            _found.TakeFromScene();
            (_isResuming, _resumeLeft) = (false, _controller.ResumeFade);
        }

        _mixed.TakeRest();
        foreach (var layer in Layers)
            _mixed.Overlay(layer.Sample(), layer.Weight);
        // A ResumeFade of 0 skips this and its division; with 0.3, the share 0.1 seconds later is
        // eased from 0.2 / 0.3.
        if (_resumeLeft > 0)
            _mixed.Overlay(_found, Scalar.SmoothStep(_resumeLeft / _controller.ResumeFade));
        _mixed.WriteToScene();
    }
}
