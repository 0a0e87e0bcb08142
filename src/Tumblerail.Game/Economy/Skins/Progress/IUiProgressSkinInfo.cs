namespace Tumblerail.Game.Economy.Skins;

/// <summary>A show record that carries the skin which wins are earning.</summary>
public interface IUiProgressSkinInfo
{
    ISkinReward? Reward { get; set; }
}
