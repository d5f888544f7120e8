namespace Driftling.Game.Editor;

/// <summary>The editor's own texts in both languages; a language index of 0 picks Russian, any other English.</summary>
public static class EditorWords
{
    public static string Pick(int local, string russian, string english) => local == 0 ? russian : english;

    public static string Abilities(int local) => Pick(local, "Способности:\n", "Abilities:\n");

    public static string Price(int local) => Pick(local, "Цена: ", "Price: ");

    public static string Level(int local) => Pick(local, "Уровень: ", "Level: ");

    /// <summary>The level label of the upgrade purchase, with no space after the colon.</summary>
    public static string LevelTight(int local) => Pick(local, "Уровень:", "Level:");

    public static string CannotBuy(int local) => Pick(local, "Невозможно купить деталь!", "You can not buy the item!");

    public static string DeleteFor(int local) => Pick(local, "Удалить (+", "Delete (+");

    public static string Delete(int local) => Pick(local, "Удалить", "Delete");

    public static string ImproveFor(int local) => Pick(local, "Улучшить (-", "Improve (-");

    public static string NotEnough(int local) => Pick(local, "Недостаточно очков!", "Not enough points!");

    public static string YouReceive(int local) => Pick(local, "Будет получено: ", "You receive: ");
}
