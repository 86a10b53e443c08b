// The Dear ImGui side of the GUI frame benchmark: the same three workloads as ours, CPU side only
// (new frame, build the windows, render to draw data). Built as a shared library that the C# benchmark
// calls, so both sides are measured by the same harness in the same run.
#include <imgui.h>
#include <cstdio>

namespace
{
char g_buttonLabels[200][24];
char g_cells[500][4][24];
char g_windowNames[20][24];
char g_labels[10][24];
char g_smallButtons[5][24];
bool g_ready = false;

void Prepare()
{
    for (int i = 0; i < 200; i++) std::snprintf(g_buttonLabels[i], 24, "Button %d", i + 1);
    for (int r = 0; r < 500; r++)
        for (int c = 0; c < 4; c++) std::snprintf(g_cells[r][c], 24, "Cell %d.%d", r + 1, c + 1);
    for (int w = 0; w < 20; w++) std::snprintf(g_windowNames[w], 24, "Window %d", w + 1);
    for (int i = 0; i < 10; i++) std::snprintf(g_labels[i], 24, "Label %d", i + 1);
    for (int i = 0; i < 5; i++) std::snprintf(g_smallButtons[i], 24, "Button %d", i + 1);
}

void Buttons()
{
    ImGui::SetNextWindowPos(ImVec2(10, 10), ImGuiCond_Always);
    ImGui::SetNextWindowSize(ImVec2(400, 700), ImGuiCond_Always);
    ImGui::Begin("Buttons");
    for (int i = 0; i < 200; i++) ImGui::Button(g_buttonLabels[i]);
    ImGui::End();
}

// The body scrolls to scrollY every frame (applied from the next frame on, as the library does), and only
// the rows in view are submitted, through the library's list clipper.
void Table(float scrollY)
{
    ImGui::SetNextWindowPos(ImVec2(10, 10), ImGuiCond_Always);
    ImGui::SetNextWindowSize(ImVec2(600, 400), ImGuiCond_Always);
    ImGui::Begin("Table");
    ImGui::BeginChild("Body", ImVec2(0, 300), true);
    ImGui::SetScrollY(scrollY);
    if (ImGui::BeginTable("Rows", 4))
    {
        ImGuiListClipper clipper;
        clipper.Begin(500);
        while (clipper.Step())
        {
            for (int r = clipper.DisplayStart; r < clipper.DisplayEnd; r++)
            {
                ImGui::TableNextRow();
                for (int c = 0; c < 4; c++)
                {
                    ImGui::TableSetColumnIndex(c);
                    ImGui::TextUnformatted(g_cells[r][c]);
                }
            }
        }
        ImGui::EndTable();
    }
    ImGui::EndChild();
    ImGui::End();
}

void Windows()
{
    for (int w = 0; w < 20; w++)
    {
        ImGui::SetNextWindowPos(ImVec2(10 + (w % 5) * 252, 10 + (w / 5) * 176), ImGuiCond_Always);
        ImGui::SetNextWindowSize(ImVec2(250, 174), ImGuiCond_Always);
        ImGui::Begin(g_windowNames[w]);
        for (int i = 0; i < 10; i++) ImGui::TextUnformatted(g_labels[i]);
        for (int i = 0; i < 5; i++) ImGui::Button(g_smallButtons[i]);
        ImGui::End();
    }
}
}

extern "C" void imgui_bench_init()
{
    if (g_ready) return;
    Prepare();
    ImGui::CreateContext();
    ImGuiIO& io = ImGui::GetIO();
    io.DisplaySize = ImVec2(1280, 720);
    io.IniFilename = nullptr;
    unsigned char* pixels;
    int width, height;
    io.Fonts->GetTexDataAsRGBA32(&pixels, &width, &height);
    io.Fonts->SetTexID(nullptr);
    g_ready = true;
}

// One whole frame with one pointer event: the pointer moves to (x, y), then the workload is built and rendered;
// the table workload's body scrolls to scrollY.
extern "C" int imgui_bench_frame(int workload, float x, float y, float scrollY)
{
    ImGuiIO& io = ImGui::GetIO();
    io.DeltaTime = 1.0f / 60.0f;
    io.MousePos = ImVec2(x, y);
    ImGui::NewFrame();
    switch (workload)
    {
        case 0: Buttons(); break;
        case 1: Table(scrollY); break;
        default: Windows(); break;
    }
    ImGui::Render();
    return ImGui::GetDrawData()->TotalVtxCount;
}
