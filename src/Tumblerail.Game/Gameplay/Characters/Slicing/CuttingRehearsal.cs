using Tumblerail.Engine.Slicing;

namespace Tumblerail.Game.Gameplay.Characters;

/// <summary>
/// Cuts an enemy of the content in the current runtime as a sword does: through the body and through the
/// halves until no cut is left. It is for a runtime of its own on a thread of its own, so that the player's
/// first cut finds the code of a real body's cut compiled, the copying of each kind of component included.
/// </summary>
public static class CuttingRehearsal
{
    private const string EnemyPath = "Enemies/Grunt";
    private const string ColorsPath = "Configs/Combat/Colors";

    // Enough for the hot loops to be compiled a second time, optimised.
    private const int Rounds = 12;

    // Metres above the feet: through the legs, the belly and the chest.
    private static readonly float[] Heights = [0.5f, 1, 1.4f];

    public static void Run()
    {
        var runtime = Runtime.Current;
        var paint = Resources
            .Current.Load<CharacterColorSettings>(ColorsPath)
            ?.ColorByType(CharacterColorType.Red)
            .SliceParticle;
        for (var round = 0; round < Rounds; round++)
        {
            if (Resources.Current.Load<SceneObject>(EnemyPath)?.Instantiate() is not { } enemy)
                return;

            // Once it is awake, which clears the colours that a level would have given it.
            runtime.RunFrame(1 / 60.0);
            foreach (var slicer in enemy.GetComponentsInChildren<CharacterLocalSlicer>())
            {
                slicer.BloodEffect?.Info.SourceEffect = paint;
                // A runtime without the main scene has no sound settings.
                slicer.UseLocalSliceSound = false;
            }

            var swing = 0;
            foreach (var height in Heights)
            {
                foreach (var target in runtime.Scenes.FindAll<CharacterLocalSlicer>())
                    target.Slice(new Plane(Vector3.Up, -height), ++swing);
                for (var frame = 0; frame <= SliceRunner.Frames; frame++)
                    runtime.RunFrame(1 / 60.0);
            }
            runtime.Scenes.FindAll<CharacterLocalSlicer>().ForEach(half => half.SceneObject.Destroy());
            runtime.RunFrame(1 / 60.0);
        }
    }
}
