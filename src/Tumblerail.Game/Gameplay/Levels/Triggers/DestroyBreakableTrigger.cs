namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Breaks the breakable objects that touch it, and can throw their pieces on ahead of it.</summary>
public sealed class DestroyBreakableTrigger : Component, IContactListener, ITriggerListener
{
    private const float Spread = 0.35f;

    /// <summary>
    /// How hard each piece is thrown forward and a little up. A rider breaks what it meets just below the eye,
    /// so pieces that only fall apart there vanish under it as if it had passed through them whole.
    /// </summary>
    [Authored]
    private float throwForce;

    public void OnContactEnter(Contact contact) => Break(contact.SceneObject.Transform);

    public void OnTriggerEnter(Collider other) => Break(other);

    private void Break(Component touched)
    {
        if (
            !touched.IsOnLayer(LayersNames.Breakable)
            || touched.GetComponent<BreakableObject>() is not { } breakable
        )
            return;

        var isWhole = breakable.FragmentsRigidbodies.Count == 0;
        breakable.TriggerBreak();
        if (!isWhole || throwForce <= 0)
            return;

        // Only looks: the pieces touch nothing that matters, so they take no turn of the game's chance.
        var direction = (Transform.Forward + Vector3.Up * 0.35f).Normalized;
        foreach (var piece in breakable.FragmentsRigidbodies)
            piece.AddForce(direction * throwForce * Chance.Cosmetic.Range(1 - Spread, 1 + Spread));
    }
}
