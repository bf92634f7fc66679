/*
 * Gives questions singly by index, possibly null, or as a list.
 */
namespace Game.Levels;

public interface IQuestionCreator
{
    Question? GetQuestion(int index);

    List<Question> GetQuestionList();
}
