using System.Collections;
using Pipguard.Engine;
using Pipguard.Engine.Content;
using Pipguard.Engine.Platform;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Data;

/// <summary>
/// The splash: the opening cartoon on the very first start of a device, else the plain splash picture, which
/// is finished at once. The flag is cleared before the cartoon plays, so an interrupted cartoon is not shown again.
/// </summary>
public sealed class SplashManager : SingletonComponent<SplashManager>
{
    private const string LogPrefix = "[SplashManager] ";

    public const string CartoonBundle = "AssetBundles/resources/openanimation";
    public const string CartoonTemplate = "OpenAnimation";

    [Setting]
    public GameObject? CartoonCamera;

    [Setting]
    public GameObject? NormalCamera;

    public bool IsFinish { get; private set; }

    /// <summary>The cartoon made under the cartoon camera, while it plays.</summary>
    public OpenAnimation? Cartoon { get; private set; }

    public void Init()
    {
        if (GameData.OpeningCartoon)
        {
            GameData.OpeningCartoon = false;
            NormalCamera?.SetActive(false);
            CartoonCamera?.SetActive(true);
            StartRoutine(PlayCartoon());
        }
        else
        {
            CartoonCamera?.SetActive(false);
            NormalCamera?.SetActive(true);
            IsFinish = true;
        }
    }

    private IEnumerator PlayCartoon()
    {
        var request = BundleLoader.LoadAsync(StreamingAssets.BundlePath(CartoonBundle));
        while (!request.IsDone)
            yield return null;
        if (request.Bundle is not { } bundle)
        {
            // A missing cartoon is not worth a stuck start: the game goes on as on any later start.
            Skip("开场动画资源包加载失败: " + request.Error);
            yield break;
        }
        GameContent.Catalog.Add(bundle);
        GameObject? template;
        try
        {
            template = GameContent.TemplateIn(bundle, CartoonTemplate);
        }
        catch (ContentError e)
        {
            Skip("开场动画模板有误: " + e.Message);
            yield break;
        }
        if (template is null || template.GetComponent<OpenAnimation>() is null)
        {
            Skip("开场动画资源包中没有带 OpenAnimation 的模板 " + CartoonTemplate);
            yield break;
        }
        var parent = CartoonCamera.Exists() ? CartoonCamera.Transform : Transform;
        var cartoon = Instantiate(template, parent).GetComponent<OpenAnimation>()!;
        Cartoon = cartoon;
        cartoon.Init(() => IsFinish = true);
    }

    private void Skip(string rWhy)
    {
        Log.Error(LogPrefix + rWhy);
        CartoonCamera?.SetActive(false);
        NormalCamera?.SetActive(true);
        IsFinish = true;
    }
}
