-- A question with one or two answers; see screens.confirm.

local Screen = require "ui.screen"
local class = require "core.class"
local text = require "core.text"

local Confirm = class(Screen)

function Confirm:on_open(question)
    self.question = question
    self:set_text("Panel/Ribbon/Title", question.title)
    self:set_text("Panel/Message", question.message)
    self:set_text("Panel/Answers/Yes/Text", question.yes or text.get("OK"))
    self:set_text("Panel/Answers/No/Text", question.no or "")
    self:show("Panel/Answers/No", question.no ~= nil)

    self:on_click("Panel/Answers/Yes", function()
        self:answer(question.on_yes)
    end)
    self:on_click("Panel/Answers/No", function()
        self:answer(question.on_no)
    end)
end

function Confirm:on_back()
    if self.question.no then
        self:answer(self.question.on_no)
    end
end

function Confirm:answer(handler)
    self:close()
    if handler then
        handler()
    end
end

return Confirm
