/*
 * Grows a pool of copies under one root and shows the first of them by index. A caller sets a
 * count with Refresh, then reads the shown ones as the first CurrentCount entries of
 * CreatedElements.
 */
namespace Tumblerail.Game.Ui;

/// <summary>Keeps a number of copies of a template on show. Spare ones are switched off, never destroyed.</summary>
public class ElementsCreator<T> : Component
    where T : Component
{
    private readonly List<T> _createdElements = [];

    [Authored]
    private T _elementPrefab = null!;

    [Authored]
    private Transform _createRoot = null!;

    [Authored]
    private int _baseCount = -1;

    public IReadOnlyList<T> CreatedElements => _createdElements;
    public int CurrentCount { get; private set; }

    public void Refresh() => Refresh(_baseCount);

    public void Refresh(int targetCount)
    {
        CurrentCount = targetCount;
        while (_createdElements.Count < targetCount)
            _createdElements.Add(_elementPrefab.Instantiate(_createRoot));
        // With five copies made and a target of 3, indices 0 to 2 are on, 3 and 4 off.
        for (var i = 0; i < _createdElements.Count; i++)
            _createdElements[i].SceneObject.SetActive(i < targetCount);
    }
}
