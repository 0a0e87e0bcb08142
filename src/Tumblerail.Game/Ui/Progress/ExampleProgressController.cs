/*
 * Backs the step count of ProgressBarController with a stored integer, which reads as 0 until one
 * is saved.
 */
using Tumblerail.Engine.Saving;

namespace Tumblerail.Game.Ui;

/// <summary>A step progress kept in the preferences.</summary>
public sealed class ExampleProgressController : ProgressBarController
{
    private const string Key = "example_progress_controller";

    public override int CurrentProgress
    {
        get => SaveStore.Preferences.Load(Key, 0);
        set => SaveStore.Preferences.Save(Key, value);
    }
}
