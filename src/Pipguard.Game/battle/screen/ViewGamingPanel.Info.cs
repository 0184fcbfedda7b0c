using Pipguard.Engine;

namespace Pipguard.Game.Battle;

public sealed partial class ViewGamingPanel
{
    [Setting]
    public FruitInfoPage? mFruitInfoPage;

    private bool mIsHeroInfoCardOpening;
    private FieldActor? mCurOpenInfoCardFruit;
    private FieldActor? mLastCardFruit;

    public bool IsHeroInfoCardOpening => mIsHeroInfoCardOpening;

    /// <summary>A tap on an actor shows its card; the next tap on the same actor only closes it.</summary>
    public void OpenHeroInfoCard(FieldActor rActor)
    {
        if (ReferenceEquals(mCurOpenInfoCardFruit, rActor))
        {
            mCurOpenInfoCardFruit = null;
            return;
        }
        if (ReferenceEquals(mLastCardFruit, rActor))
        {
            mLastCardFruit = null;
            return;
        }
        if (mIsHeroInfoCardOpening)
            return;
        mIsHeroInfoCardOpening = true;
        mFruitInfoPage?.GameObject.SetActive(true);
        mFruitInfoPage?.Init(rActor);
        mCurOpenInfoCardFruit = rActor;
        mLastCardFruit = rActor;
    }

    /// <summary>With none (a press on empty ground, a card page), the next tap on the last actor opens it again.</summary>
    public void CloseHeroInfoCard(FieldActor? rCurOpenInfoCardFruit)
    {
        mIsHeroInfoCardOpening = false;
        mFruitInfoPage?.ClearField();
        mFruitInfoPage?.GameObject.SetActive(false);
        mCurOpenInfoCardFruit = null;
        if (rCurOpenInfoCardFruit is null)
            mLastCardFruit = null;
    }

    public void ClearHeroInfo() => mCurOpenInfoCardFruit = null;
}
