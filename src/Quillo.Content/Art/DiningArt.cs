namespace Quillo.Content;

/// <summary>The dining room's and the food shop's own icons, as SVG on a 100-unit square, in the style of <see cref="Icons"/>.</summary>
public static class DiningArt
{
    private const string Plum = "#5A3D6B";

    private static string Svg(string body) => $"""<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100">{body}</svg>""";

    /// <summary>A white plate seen from a little above, with a blue rim.</summary>
    public static readonly string Plate = Svg("""
        <ellipse cx="50" cy="56" rx="47" ry="30" fill="#DCCBEA"/><ellipse cx="50" cy="52" rx="46" ry="29" fill="#FFFFFF"/>
        <ellipse cx="50" cy="52" rx="38" ry="22" fill="none" stroke="#B9E6F7" stroke-width="4"/>
        """);

    public static readonly string ArrowLeft = Svg($"""<path d="M62 18 L30 50 L62 82" stroke="{Plum}" stroke-width="12" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");

    public static readonly string ArrowRight = Svg($"""<path d="M38 18 L70 50 L38 82" stroke="{Plum}" stroke-width="12" stroke-linecap="round" stroke-linejoin="round" fill="none"/>""");

    /// <summary>A shopping basket with an apple and a loaf peeking out.</summary>
    public static readonly string Basket = Svg("""
        <path d="M28 44 C28 20 72 20 72 44" stroke="#C9803E" stroke-width="7" fill="none" stroke-linecap="round"/>
        <circle cx="40" cy="42" r="12" fill="#FF6F7D"/><ellipse cx="62" cy="42" rx="14" ry="9" fill="#F2B97A"/>
        <path d="M10 46 L90 46 L80 88 C79 91 77 92 74 92 L26 92 C23 92 21 91 20 88 Z" fill="#FF9D5C"/>
        <path d="M30 56 L34 84 M50 56 L50 84 M70 56 L66 84" stroke="#E07A3C" stroke-width="5" stroke-linecap="round"/>
        <rect x="6" y="42" width="88" height="10" rx="5" fill="#E07A3C"/>
        """);

    /// <summary>A padlock.</summary>
    public static readonly string Lock = Svg($"""
        <path d="M30 46 L30 32 C30 12 70 12 70 32 L70 46" stroke="#B48CF5" stroke-width="10" fill="none"/>
        <rect x="18" y="44" width="64" height="48" rx="12" fill="#FFD166"/>
        <circle cx="50" cy="64" r="7" fill="{Plum}"/><rect x="47" y="66" width="6" height="14" rx="3" fill="{Plum}"/>
        """);

    /// <summary>The picture of a food category: one of its foods.</summary>
    public static string CategoryPicture(string typeId) => FoodArt.All[typeId switch
    {
        "T_fruit" => "apple",
        "T_bakery" => "croissant",
        "T_drink" => "milk",
        "T_meal" => "rice_bowl",
        "T_dessert" => "cupcake",
        _ => "bread_roll",
    }];
}
