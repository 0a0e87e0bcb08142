/*
 * Plays toasts in sequence through pooled ToastUiElement plates. ShowToast presents at once when
 * nothing is showing and queues otherwise; when a plate raises OnShowed, ElementOnShowed returns
 * it to the pool and presents the next toast or closes the popup. _currentToast is null exactly
 * while no plate is showing.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Shows text toasts one after another, and closes after the last.</summary>
public sealed class ToastPopup : PopupBase
{
    [Authored]
    private Transform _elementsRoot = null!;

    [Authored]
    private ToastUiElement _uiElementPrefab = null!;

    private readonly Queue<TextualToastInfo> _toastQueue = new();
    private TextualToastInfo? _currentToast;
    private ToastExtendedTextInfo _defaultTextInfo;

    public override void Create()
    {
        base.Create();
        // The usual look comes from the prefab, since a pooled plate may still carry the extended
        // look of an earlier toast.
        _defaultTextInfo = _uiElementPrefab.Current;
    }

    /// <summary>A toast that is showing or waiting already is not repeated.</summary>
    public void ShowToast(TextualToastInfo info)
    {
        if (_currentToast is null)
            Present(info);
        else if (info != _currentToast && !_toastQueue.Contains(info))
            _toastQueue.Enqueue(info);
    }

    private void Present(TextualToastInfo info)
    {
        _currentToast = info;
        var element = PoolManager
            .Instance.GetFromPool(_uiElementPrefab.SceneObject, _elementsRoot)
            .GetComponent<ToastUiElement>()!;
        element.ApplyRect(_uiElementPrefab.RectTransform);
        element.Transform.LocalPosition = Vector3.Zero;
        element.OnShowed += ElementOnShowed;
        element.Show(info, info.UseExtendedTextInfo ? info.ExtendedTextInfo : _defaultTextInfo);
    }

    private void ElementOnShowed(ToastUiElement element)
    {
        _currentToast = null;
        // Plates are reused, so a subscription left behind would run this handler twice at the
        // plate's next toast.
        element.OnShowed -= ElementOnShowed;
        PoolManager.Instance.ReturnToPool(element.SceneObject);
        if (_toastQueue.TryDequeue(out var next))
            Present(next);
        else
            ClosePopup();
    }
}
