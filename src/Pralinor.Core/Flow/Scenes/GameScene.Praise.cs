using System.Numerics;
using Pralinor.Core.Platform;
using Pralinor.Game.UI;

namespace Pralinor.Game.Scenes;

public sealed partial class GameScene
{
    /// <summary>How long a word of praise stays, popping in and fading out.</summary>
    public const double PraiseSeconds = 1.1;

    /// <summary>A word of praise for a long cascade, over the top of the board: text alone, so the pieces show through.</summary>
    public ViewNode praiseText = null!;

    private Tween? praiseFade;

    /// <summary>The word for a cascade of that many passes: three earn the first, four the second, five and more the third.</summary>
    public static GameText PraiseFor(int passes) => passes switch
    {
        <= 3 => GameTexts.PraiseSweet,
        4 => GameTexts.PraiseDelicious,
        _ => GameTexts.PraiseDivine,
    };

    /// <summary>Shows the word for <paramref name="passes"/> cascade passes, growing in and fading over <see cref="PraiseSeconds"/>.</summary>
    public void ShowPraise(int passes)
    {
        var tweens = Services.runtime.Tweens;
        praiseFade?.Kill();
        tweens.Kill(praiseText);
        praiseText.Text = Services.Text(PraiseFor(passes));
        praiseText.Visible = true;
        praiseText.Alpha = 1f;
        praiseText.Scale = new Vector2(0.6f, 0.6f);
        tweens.ScaleTo(praiseText, Vector2.One, PraiseSeconds * 0.3, Ease.OutBack);
        praiseFade = tweens.FadeTo(praiseText, 0f, PraiseSeconds * 0.5, Ease.InQuad).SetDelay(PraiseSeconds * 0.5)
            .OnComplete(() => praiseText.Visible = false);
    }

    private ViewNode BuildPraise()
    {
        var praise = canvas.Add(null, Vector2.Zero, new Vector2(420f, 84f), root);
        praise.HitTestable = false;
        praise.Visible = false;
        praise.Tint = new ViewColor(255, 236, 150);
        return praise;
    }
}
