-- The game boots to its title, whose buttons work, and does so again after each of twenty restarts.

local steps = require "lib.steps"

steps.wait_for_title()
screenshot("title")

press("Title/Quit")
wait_for_text("Leave so soon?")
wait(0.3)
screenshot("confirm")
press("Confirm/No")
wait_gone("Confirm")

press("Title/Quit")
wait_for("Confirm")
press_key("Escape", 0.05)
wait_gone("Confirm")

for _ = 1, 20 do
    steps.restart()
end

press("Title/Quit")
expect_quit()
press("Confirm/Yes")
wait(1)
error("the game did not quit")
