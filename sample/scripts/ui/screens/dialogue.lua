-- The lines of a conversation, one for each press anywhere; see game.dialogue.

local Screen = require "ui.screen"
local class = require "core.class"
local portraits = require "ui.portraits"
local text = require "core.text"

local Dialogue = class(Screen)

function Dialogue:on_open(lines, on_finished)
    self.lines, self.on_finished, self.place = lines, on_finished, 0
    Native.Clock.TimeScale = 0

    self:set_text("Skip/Text", text.get("Skip"))
    self:show("Skip", #lines > 1)
    self:on_click("Skip", function()
        self:finish()
    end)
    self:on_click("Next", function()
        self:advance()
    end)
    self:advance()
end

function Dialogue:on_close()
    Native.Clock.TimeScale = 1
end

function Dialogue:on_back()
    self:finish()
end

function Dialogue:advance()
    self.place = self.place + 1
    if self.place > #self.lines then
        return self:finish()
    end

    local speaker, words = table.unpack(self.lines[self.place])
    self:set_text("Panel/Speaker/Name", text.get(speaker.name))
    self:set_text("Panel/Words", text.get(words))
    self:set_image("Panel/Portrait", portraits.of_model(speaker.model))
end

function Dialogue:finish()
    self:close()
    if self.on_finished then
        self.on_finished()
    end
end

return Dialogue
