namespace Tumblerail.Game.Framework.Utils;

/// <summary>Copies of a quaternion with one component replaced. They are not normalised.</summary>
public static class QuaternionUtils
{
    extension(Quaternion source)
    {
        public Quaternion SetX(float value) => source with { X = value };

        public Quaternion SetY(float value) => source with { Y = value };

        public Quaternion SetZ(float value) => source with { Z = value };

        public Quaternion SetW(float value) => source with { W = value };
    }
}
