/*
 * Takes messages at three levels; the implementing host decides where they go.
 */
namespace TumbleNook.Engine.Hosting;

public interface IConsole
{
    void Info(string message);

    void Warning(string message);

    void Error(string message);
}
