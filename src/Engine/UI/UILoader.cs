namespace Loam.UI;

/// <summary>Shows a package image by name or "ui://Package/name", fitted into its box keeping its shape.</summary>
public class UILoader : UIObject
{
    private string _url = "";

    public Color color = Color.white;
    /// <summary>Stretch to the box instead of fitting inside it.</summary>
    public bool stretch;

    /// <summary>The resolved picture; null when the name is empty or the package has no such image.</summary>
    public UIPackageImage? picture { get; private set; }

    public string url
    {
        get => _url;
        set
        {
            value ??= "";
            if (_url == value && picture != null) return;
            _url = value;
            picture = UIPackage.FindImage(value, package);
        }
    }
}
