-- Conversations. The world stands still while one is shown.

local dialogues = require "config.dialogues"
local screens = require "ui.screens"

local dialogue = {}

--- Plays an entry of config.dialogues, and then calls `on_finished`, if given.
function dialogue.play(key, on_finished)
    screens.open("Dialogue", dialogues[key] or error(("there is no dialogue %s"):format(key)), on_finished)
end

--- One line by a speaker { name, model }.
function dialogue.say(speaker, words)
    screens.open("Dialogue", { { speaker, words } })
end

return dialogue
