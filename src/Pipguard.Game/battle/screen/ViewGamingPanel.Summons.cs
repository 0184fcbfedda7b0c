using System.Collections;
using System.Numerics;
using Pipguard.Engine;
using Pipguard.Engine.Platform;
using Pipguard.Engine.Rendering;
using Pipguard.Engine.Tweening;
using Pipguard.Engine.UI;
using Pipguard.Game.Data;
using Pipguard.Game.Foundation;

namespace Pipguard.Game.Battle;

public sealed partial class ViewGamingPanel
{
    /// <summary>Where a summonable fruit waits between summons, off the field.</summary>
    public static readonly Vector3 SummonParking = new(100f, 0f, 0f);

    /// <summary>A summoned fruit gets to its spot a moment after the press, while its skill starts at once.</summary>
    public const float SummonMoveDelay = 0.1f;

    public static readonly Vector2 SummonSpot6000 = new(-4f, -5f);
    public static readonly Vector2 SummonSpot7000 = new(2.5f, -5f);
    public const float SummonSpot3000X = -6f;
    public const float SummonFieldHalfWidth = 4f;
    public const float SummonLowY = -5f;
    public const float SummonHighY = 8f;

    public List<int> summonFruitIDs = [];
    public List<Button> summonFruitBtns = [];
    public List<ISummonFruit> summonFruits = [];
    public Sprite?[] summonFruitSprites = [];

    /// <summary>The row shows only with something to summon.</summary>
    private bool HasSummons => summonFruitBtns.Count > 0;

    private void InitSummons()
    {
        summonFruitIDs = [.. GameData.SelectNewFruitIndexArray() ?? []];
        summonFruitBtns = [];
        summonFruits = [];
        LoadNewFruit();
        RefreshSummonFruitBtn();
    }

    /// <summary>
    /// Makes one parked fruit per chosen id. An id whose template or row is missing cannot be summoned: it is
    /// dropped, so ids, fruits and buttons stay in step.
    /// </summary>
    public void LoadNewFruit()
    {
        summonFruitSprites = mNewFruitSummonBtn?.GameObject.GetComponentInParent<SkillIcon>()?.icons ?? [];
        var kept = new List<int>();
        foreach (var id in summonFruitIDs)
        {
            var baseId = id / 1000 * 1000 + 1;
            var template = ABResourceManager.Instance?.LoadNewFruit(Invariant.Text(baseId));
            var row = NewFruitManager.Instance?.GetFruitInfo(id);
            if (template?.GetComponent<ISummonFruit>() is null || row is null)
            {
                Log.Info(Invariant.Format("new fruit {0} has no template or row; it is not summonable", id));
                continue;
            }
            var copy = Instantiate(template);
            copy.Transform.Position = SummonParking;
            var fruit = copy.GetComponent<ISummonFruit>()!;
            fruit.Init(row);
            summonFruits.Add(fruit);
            kept.Add(id);
        }
        summonFruitIDs = kept;
    }

    public void RefreshSummonFruitBtn()
    {
        if (summonFruitIDs.Count == 0 || mNewFruitSummonBtn is not { } first)
        {
            mNewFruitSummonBtn?.GameObject.SetActive(false);
            mNewFruitSummonBtn?.Transform.Parent?.GameObject.SetActive(false);
            return;
        }
        summonFruitBtns.Add(first);
        for (var i = 1; i < summonFruitIDs.Count; i++)
            summonFruitBtns.Add(Instantiate(first, first.Transform.Parent));
        for (var i = 0; i < summonFruitBtns.Count; i++)
        {
            var index = i;
            var button = summonFruitBtns[i];
            button.OnClick.AddListener(() => OnClickSummon(index));
            button.GameObject.GetComponentInChildren<Text>(true)?.GameObject.SetActive(false);
            var kind = summonFruitIDs[i] / 1000 - 1;
            if (button.GameObject.GetComponent<Image>() is { } image && kind >= 0 && kind < summonFruitSprites.Length)
                image.Sprite = summonFruitSprites[kind];
            StartCoolDown(index);
        }
    }

    public void OnClickSummon(int index) => Summon(index);

    /// <summary>A press while time stands (paused or on a card page) does nothing.</summary>
    public void Summon(int index)
    {
        if (Time.TimeScale == 0f || index < 0 || index >= summonFruits.Count)
            return;
        StartCoolDown(index);
        var fruit = summonFruits[index];
        StartRoutine(DelaySetPosition(fruit.GameObject.Transform, SummonSpot(summonFruitIDs[index])));
        fruit.Attack();
        GuideAfterSummon();
    }

    /// <summary>Where a summon lands, by its id's thousand.</summary>
    public static Vector3 SummonSpot(int rId)
    {
        if (rId is >= 6000 and <= 6999)
            return new Vector3(SummonSpot6000, 0f);
        if (rId is >= 7000 and <= 7999)
            return new Vector3(SummonSpot7000, 0f);
        if (rId is >= 3000 and <= 3999)
            return new Vector3(SummonSpot3000X, Rng.Game.Range(SummonLowY, SummonHighY), 0f);
        var x = Rng.Game.Range(-SummonFieldHalfWidth, SummonFieldHalfWidth);
        return new Vector3(x, Rng.Game.Range(SummonLowY, SummonHighY), 0f);
    }

    public IEnumerator DelaySetPosition(Transform tar, Vector3 pos)
    {
        yield return Wait.Seconds(SummonMoveDelay);
        if (tar.Exists())
            tar.Position = pos;
    }

    /// <summary>The button stays off while its first child's fill runs from full to empty over the fruit's cool-down.</summary>
    private void StartCoolDown(int rIndex)
    {
        var button = summonFruitBtns[rIndex];
        button.Interactable = false;
        var fill = button.Transform.Children.Count > 0 ? button.Transform.Children[0].GetComponent<Image>() : null;
        fill?.FillAmount = 1f;
        var seconds = summonFruits[rIndex].NewFruitInfo?.CD ?? 0f;
        Tween
            .Float(1f, 0f, seconds, v => fill?.FillAmount = v)
            .SetEase(Ease.Linear)
            .SetTarget(button)
            .OnComplete(() => button.Interactable = true);
    }
}
