namespace Tumblerail.Game.Gameplay.Levels;

/// <summary>Which template goes where in a level. The pose is in world space.</summary>
[Authored]
public abstract class CommonChildTemplateInfo
{
    public ChildTemplateEntity? Template { get; set; }
    public Transform? Parent { get; set; }
    public Vector3 Position { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public Vector3 LocalScale { get; set; } = Vector3.One;
}

public sealed class DefaultChildTemplateInfo : CommonChildTemplateInfo;

/// <summary>Something a level keeps as a reference and places when it is initialized.</summary>
public class ChildTemplateEntity : Component
{
    public virtual CommonChildTemplateInfo DefaultInfoInstance => new DefaultChildTemplateInfo();

    public virtual void FillInfo(CommonChildTemplateInfo info) { }

    public virtual void Load(CommonChildTemplateInfo info)
    {
        Transform.SetPose(info.Position, info.Rotation);
        Transform.LocalScale = info.LocalScale;
    }

    public virtual void Unload() { }
}

/// <summary>Places a level's child templates, once.</summary>
public sealed class CommonLevelChildLoader : Component
{
    [Authored]
    private List<CommonChildTemplateInfo> _childTemplateInfos = [];
    private bool _isTemplatesLoaded;

    public void LoadTemplatesToLevel()
    {
        if (_isTemplatesLoaded)
            return;

        foreach (var (index, info) in _childTemplateInfos.Index())
        {
            if (info.Template is null)
                Log.Info($"<color=red>Lost child template at index {index} of {this}</color>");
            else
                info.Template.Instantiate(info.Parent ?? Transform).Load(info);
        }
        _isTemplatesLoaded = true;
    }
}
