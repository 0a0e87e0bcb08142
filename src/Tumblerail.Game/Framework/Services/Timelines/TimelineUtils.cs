namespace Tumblerail.Game.Framework.Services;

/// <summary>Has a timeline's sounds follow the player's sound switches.</summary>
public static class TimelineUtils
{
    /// <param name="isActive">True mutes.</param>
    /// <param name="withRebuilding">Makes the change heard in the run that is under way.</param>
    public static void SwitchMuting(this TimelinePlayer player, bool isActive, bool withRebuilding)
    {
        foreach (var track in player.Timeline.Tracks.OfType<AudioTrack>())
            track.IsMuted = isActive;
        if (!withRebuilding)
            return;

        var time = player.Time;
        player.RebuildGraph();
        player.Time = time;
    }

    public static void SwitchEnablingLikeSfx(this TimelinePlayer player, bool withRebuilding) =>
        player.SwitchMuting(!SfxAudioSystem.Instance.IsAudioEnabled, withRebuilding);

    public static void SwitchEnablingLikeAudio(this TimelinePlayer player, bool withRebuilding) =>
        player.SwitchMuting(!MusicAudioSystem.Instance.IsAudioEnabled, withRebuilding);
}
