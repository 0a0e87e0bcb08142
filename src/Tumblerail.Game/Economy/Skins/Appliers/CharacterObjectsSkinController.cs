namespace Tumblerail.Game.Economy.Skins;

/// <summary>A slot that objects are attached to: one copy under each of its points.</summary>
public sealed class ObjectSkinContainerInfo
{
    private readonly List<SceneObject> _createdObjects = [];

    [Authored]
    public SkinType SkinType { get; init; }

    [Authored]
    public List<Transform> SkinPoint { get; init; } = [];

    public IReadOnlyList<SceneObject> CreatedObjects => _createdObjects;

    public void AddCreated(SceneObject created) => _createdObjects.Add(created);

    public void DestroyCreated()
    {
        foreach (var created in _createdObjects.Where(created => created.Exists()))
        {
            // Switched off now, or it would be drawn beside its replacement for the rest of the frame.
            created.SetActive(false);
            created.Destroy();
        }
        _createdObjects.Clear();
    }
}

/// <summary>Dresses a model by attaching objects, such as a hat or gloves.</summary>
public sealed class CharacterObjectsSkinController : CharacterSkinControllerBase
{
    [Authored]
    private List<ObjectSkinContainerInfo> _skinContainers = [];

    public event Action<ObjectSkinContainerInfo>? OnSkinContainerChanged;

    public override void Validate()
    {
        AttachToHand(SkinType.GloveLeft, "LeftHand");
        AttachToHand(SkinType.GloveRight, "RightHand");
    }

    /// <summary>A slot that the skin does not fill always keeps what it has.</summary>
    public override void SetSkin(SkinInfo? skinInfo, bool shouldDisableOther)
    {
        base.SetSkin(skinInfo, shouldDisableOther);
        if (skinInfo is not ObjectSkinInfo skin)
            return;

        foreach (var container in _skinContainers)
            if (skin.SkinElements.Find(element => element.Type == container.SkinType) is { } element)
                Attach(container, element.SkinTemplate);
    }

    public void ClearAll() => _skinContainers.ForEach(container => Attach(container, null));

    private void Attach(ObjectSkinContainerInfo container, SceneObject? template)
    {
        container.DestroyCreated();
        if (template is not null)
            foreach (var point in container.SkinPoint)
                container.AddCreated(template.Instantiate(point));
        OnSkinContainerChanged?.Invoke(container);
    }

    private void AttachToHand(SkinType glove, string handName)
    {
        var hand = GetComponentsInChildren<Transform>(includeInactive: true)
            .Find(bone => bone.Name.Contains(handName));
        foreach (var container in _skinContainers)
            if (hand is not null && container.SkinType == glove && container.SkinPoint.Count == 0)
                container.SkinPoint.Add(hand);
    }
}
