using Tumblerail.Engine.Services;
using Tumblerail.Game.Framework.Services;

namespace Tumblerail.Tests.Support;

public partial class TestGame
{
    /// <summary>The ad stand-in, to make it fail, stall or answer twice.</summary>
    public LocalAdNetwork AdNetwork => (LocalAdNetwork)Runtime.Services.Ads;

    /// <summary>The store stand-in, to make it fail, stall or answer twice.</summary>
    public LocalStore Store => (LocalStore)Runtime.Services.Store;

    /// <summary>The parameters of each analytics event of that name, oldest first.</summary>
    public List<IReadOnlyDictionary<string, object?>> Reported(string eventName) =>
        [
            .. Runtime
                .Services.Journal.Recent.Where(entry => entry.Event == eventName)
                .Select(entry => entry.Parameters),
        ];

    /// <summary>The names of the sound effects playing now.</summary>
    public string[] SoundsPlaying() =>
        [
            .. SfxAudioSystem
                .Instance.GetComponentsInChildren<AudioSystemAudioSource>()
                .Where(source => source.IsPlaying)
                .Select(source => source.CurrentUnit!.Name),
        ];
}
