/*
 * Switches the flat between its two visits by handing Furnish the same two object lists in
 * opposite roles, along with the books of the visit shown.
 */
namespace Tarnholm;

/// <summary>Furnishes the flat for the visit at hand: the first visit's objects and books, or the second's.</summary>
public class ApartmentManager : Component
{
    [SceneField] public List<SceneObject> m_first_time = [];
    [SceneField] public List<SceneObject> m_second_time = [];
    [SceneField] public List<Book> m_first_time_books = [];
    [SceneField] public List<Book> m_second_time_books = [];

    public void activateFirst() => Furnish(m_first_time, m_second_time, m_first_time_books);

    public void activateSecond() => Furnish(m_second_time, m_first_time, m_second_time_books);

    /// <summary>
    /// Entries already destroyed are skipped in all three lists.
    /// </summary>
    static void Furnish(List<SceneObject> a_shown, List<SceneObject> a_hidden, List<Book> a_books)
    {
        foreach (var thing in a_shown.Where(thing => thing.IsAlive()))
        {
            thing.SetActive(true);
        }
        // Hiding comes after showing, so an object listed for both visits ends up hidden.
        foreach (var thing in a_hidden.Where(thing => thing.IsAlive()))
        {
            thing.SetActive(false);
        }
        // Books start last, when the objects of the visit are already switched on.
        foreach (var book in a_books.Where(book => book.IsAlive()))
        {
            book.startAnimation();
        }
    }
}
