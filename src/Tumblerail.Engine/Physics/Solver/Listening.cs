/*
 * Asks whether a collider or its rigid body has a listener of a given type, and calls such
 * listeners one by one. The body's object is left out when it is the collider's own, so no
 * listener hears the same news twice.
 */
namespace Tumblerail.Engine.Physics.Solver;

/// <summary>Finds and calls the components that listen to a collider.</summary>
internal static class Listening
{
    public static bool Any<TListener>(Collider a, Collider b)
        where TListener : class => Any<TListener>(a) || Any<TListener>(b);

    /// <summary>Calls those on the collider's object, then those on its rigid body's.</summary>
    public static void Tell<TListener, TNews>(Collider collider, TNews news, Action<TListener, TNews> call)
    {
        // Read before any listener runs, because one that detaches the collider sets its Solid to
        // null.
        var body = collider.Solid?.Body;
        Tell(collider.SceneObject, news, call);
        if (body is not null && body.SceneObject != collider.SceneObject)
            Tell(body.SceneObject, news, call);
    }

    public static void Tell<TListener, TNews>(SceneObject target, TNews news, Action<TListener, TNews> call)
    {
        for (var i = 0; i < target.ComponentList.Count; i++)
        {
            var component = target.ComponentList[i];
            if (!component.IsActiveAndEnabled || component is not TListener listener)
                continue;

            try
            {
                call(listener, news);
            }
            catch (Exception exception)
            {
                // One listener's exception is logged on its component, and the loop goes on to the
                // rest.
                component.LogFailure(typeof(TListener).Name, exception);
            }
        }
    }

    private static bool Any<TListener>(Collider collider)
        where TListener : class =>
        (collider.GetComponent<TListener>() ?? collider.Solid?.Body?.GetComponent<TListener>()) is not null;
}
